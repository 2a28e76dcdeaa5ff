using Zundo.Platform;

namespace Zundo;

/// <summary>
/// One booster kind: its catalogue data and the effect's operations. The catalogue's template
/// carries the data; the active booster's visual is a copy of it with the effect of its kind added
/// (by the play loop's booster kinds), and that component runs the effect.
/// </summary>
public class BoosterFunc : Component
{
    /// <summary>The kinds the catalogue may name.</summary>
    public static readonly string[] Kinds = ["MovesPlus5", "TimePlus30", "Shuffle", "Hammer", "Explosive", "Bomb", "ColorBomb", "Magnet", "Wand"];

    public string name = "";
    public Picture? ObjectImage;
    public Picture? GuiObjectImage;
    public int id;
    public string? privateClip;
    public SceneObject? animTemplate;

    /// <summary>Which effect the kind has, by name.</summary>
    public string kind = "";

    public int ID => id;

    public int GetID() => id;

    /// <summary>Numbers the template: the id and a name made of its picture's name and the id.</summary>
    public void Enumerate(int id)
    {
        this.id = id;
        name = ObjectImage == null ? "null-" + id : ObjectImage.Name + "; ID : " + id;
    }

    /// <summary>Takes the catalogue data of the kind's template.</summary>
    public void CopyData(BoosterFunc template)
    {
        name = template.name;
        ObjectImage = template.ObjectImage;
        GuiObjectImage = template.GuiObjectImage;
        id = template.id;
        privateClip = template.privateClip;
        animTemplate = template.animTemplate;
        kind = template.kind;
    }

    public virtual void InitStart() => GameLog.Log("base init start");

    /// <summary>Runs the effect on a tapped cell; <paramref name="bData"/> is the kind's template.</summary>
    public virtual void ApplyToGrid(GridCell hitGridCell, BoosterFunc bData, Action? completeCallBack)
    {
        GameLog.Log("base apply to grid booster");
        completeCallBack?.Invoke();
    }

    /// <summary>Runs the effect at once on activation; true when it was applied.</summary>
    public virtual bool ActivateApply(IBoosterUse b)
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
