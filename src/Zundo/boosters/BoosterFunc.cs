using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The effect of one booster kind on the board; the catalogue holds one template per kind and the
/// active booster's visual is a copy of it, whose component runs the effect.
/// </summary>
public class BoosterFunc : Component
{
    public string name = "";
    public Picture? ObjectImage;
    public Picture? GuiObjectImage;
    public int id;
    public string? privateClip;
    public SceneObject? animTemplate;

    public int ID => id;

    public int GetID() => id;

    /// <summary>Numbers the template: the id and a name made of its picture's name and the id.</summary>
    public void Enumerate(int id)
    {
        this.id = id;
        name = ObjectImage == null ? "null-" + id : ObjectImage.Name + "; ID : " + id;
    }

    public virtual void InitStart() => GameLog.Log("base init start");

    /// <summary>Runs the effect on a tapped cell; <paramref name="bData"/> is the kind's template.</summary>
    public virtual void ApplyToGrid(GridCell hitGridCell, BoosterFunc bData, Action? completeCallBack)
    {
        GameLog.Log("base apply to grid booster");
        completeCallBack?.Invoke();
    }

    /// <summary>Runs the effect at once on activation; true when it was applied.</summary>
    public virtual bool ActivateApply(Booster b)
    {
        GameLog.Log("base activate apply booster");
        return false;
    }

    /// <summary>The cells the effect works on.</summary>
    public virtual CellsGroup GetArea(GridCell hitGridCell)
    {
        GameLog.Log("base get shoot area");
        return new CellsGroup();
    }

    /// <summary>Whether the kind acts on a tapped cell rather than at once.</summary>
    public virtual bool IsCellBooster => false;

    /// <summary>
    /// Whether the booster can do anything on a level with this limit: extra moves mean nothing on a
    /// timed level and extra seconds nothing on a moves level, so those are not offered there.
    /// </summary>
    public virtual bool SuitsLevel(bool timeLevel) => true;

    protected static MatchBoard? MBoard => MatchBoard.Instance;

    protected static MatchGrid? MGrid => MatchBoard.Instance?.CurrentGrid;

    protected static MatchPlayer? MPlayer => MatchPlayer.Instance;

    protected static ScoreController? SC => MatchBoard.Instance?.Owner.GetComponent<ScoreController>();

    protected static int BaseMatchScore => SC?.baseMatchScore ?? 10;

    /// <summary>Plays the kind's sound after a delay.</summary>
    protected void PlaySound(float delay, BoosterFunc? template)
    {
        var clip = template?.privateClip ?? privateClip;
        if (clip != null)
        {
            MatchSoundMaster.Instance?.PlayClip(delay, clip);
        }
    }
}
