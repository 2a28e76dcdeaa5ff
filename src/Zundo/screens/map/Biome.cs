using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// One section of the map: its picture, its path and the level buttons standing on the path.
/// <see cref="Create"/> makes <see cref="count"/> buttons from the template and lays them on the path.
/// </summary>
public sealed class Biome : Component
{
    public LevelButton? levelButtonTemplate;
    int count;
    public List<LevelButton> levelButtons = new();
    public bool snapButtonsToCurve = true;

    /// <summary>
    /// The path runs from seam to seam, where the next section's path goes on: buttons then stand in the
    /// middle of equal stretches, so the spacing stays even across the seams and no two meet on a bridge.
    /// </summary>
    public bool pathCrossesSeams = true;

    public List<Vector3> pos = new();
    public CatmulRommSpline_1? curve;

    public int Count
    {
        get => count;
        set => count = Math.Max(0, value);
    }

    public Vector2 BiomeSize => GetComponent<RectTransform>()?.Size ?? Vector2.Zero;

    /// <summary>Replaces the section's buttons by <see cref="Count"/> new ones and lays them on the path.</summary>
    public void Create()
    {
        if (levelButtonTemplate == null)
        {
            GameLog.Log("Biome " + Owner.Name + ": no level button template");
            return;
        }
        var old = new List<Vector2>();
        foreach (var b in levelButtons)
        {
            old.Add(b.Owner.GetComponent<RectTransform>()!.AnchoredPosition);
            Engine.World.Destroy(b.Owner);
        }
        levelButtons.Clear();
        for (int i = 0; i < count; i++)
        {
            var copy = Engine.World.Instantiate(levelButtonTemplate.Owner, Owner);
            var rt = copy.GetComponent<RectTransform>()!;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
            rt.AnchoredPosition = old.Count == count ? old[i] : Vector2.Zero;
            levelButtons.Add(copy.GetComponent<LevelButton>()!);
        }
        SetButtonsPositionOnCurve();
    }

    /// <summary>Places the buttons, in order, at evenly spaced points of the path.</summary>
    public void SetButtonsPositionOnCurve()
    {
        if (!snapButtonsToCurve || curve == null || levelButtons.Count == 0)
        {
            return;
        }
        curve.Refresh();
        pos.Clear();
        if (pathCrossesSeams)
        {
            float step = curve.Length / levelButtons.Count;
            for (int i = 0; i < levelButtons.Count; i++)
            {
                pos.Add(curve.GetPosition(step * (i + 0.5f)));
            }
        }
        else
        {
            pos.AddRange(curve.GetPositions(levelButtons.Count));
        }
        for (int i = 0; i < levelButtons.Count; i++)
        {
            var local = Owner.InverseTransformPoint(pos[i]);
            levelButtons[i].Owner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(local.X, local.Y);
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        levelButtons = levelButtons.ConvertAll(b => map.Map(b)!);
        pos = new List<Vector3>(pos);
        curve = map.Map(curve);
    }
}
