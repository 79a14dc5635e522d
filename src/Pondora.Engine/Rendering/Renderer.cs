namespace Pondora.Engine;

/// <summary>Anything drawn in the world by the cameras, sorted by layer, then order in layer, then depth.</summary>
public abstract class Renderer : Component
{
    public int sortingOrder;
    private string _sortingLayerName = "Default";
    internal int sortingLayerValue = SortingLayers.ValueOf("Default");
    public bool enabled = true;
    internal long registration;
    /// <summary>The frame stamp of the last draw list in which a canvas world view took this renderer away from the cameras.</summary>
    internal long shownByViewStamp;

    public string sortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            sortingLayerValue = SortingLayers.ValueOf(value);
        }
    }

    public bool isVisible => enabled && gameObject.activeInHierarchy;

    internal override void EngineEnable() => gameObject.world?.GetSystem<RenderSystem>().Add(this);
    internal override void EngineDisable() => gameObject.world?.GetSystem<RenderSystem>().Remove(this);

    /// <summary>Adds this renderer's drawing for one camera.</summary>
    public abstract void Collect(Camera camera, DrawList list);
}
