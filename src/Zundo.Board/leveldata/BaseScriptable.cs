using System.Text.Json.Serialization;

namespace Zundo;

/// <summary>Base of the authored data assets: a name, a numeric id of the loaded asset, and save hooks that do nothing in play.</summary>
public abstract class BaseScriptable
{
    static int lastAssetId;

    protected BaseScriptable()
    {
        AssetId = Interlocked.Increment(ref lastAssetId);
    }

    /// <summary>The asset's name: its file name without extension.</summary>
    [JsonIgnore]
    public string Name { get; set; } = "";

    [JsonIgnore]
    public int AssetId { get; }

    /// <summary>Called by authoring operations; the game never writes its data assets.</summary>
    public virtual void Save() { }

    /// <summary>Called by authoring operations; the game never writes its data assets.</summary>
    public virtual void SetAsDirty() { }

    public override string ToString() => Name + "; id: " + AssetId;
}
