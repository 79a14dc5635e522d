namespace Pondora.Engine;

/// <summary>
/// Marks an open popup or panel: while its object is active it is on the interface's back stack, in draw
/// order. Back (Escape or the pad's B) goes to the topmost one only, and reaches the scene only when none is
/// open. A modal layer also blocks taps to everything drawn under it, on its own canvas and on lower ones,
/// and keeps keyboard and pad focus inside itself.
/// </summary>
public sealed class PanelLayer : Behaviour
{
    /// <summary>Taps anywhere outside it (above nothing else) stop at it; focus stays inside it.</summary>
    public bool modal = true;
    /// <summary>Whether Back closes it; a layer that needs an answer turns this off and still swallows Back.</summary>
    public bool closesOnBack = true;
    /// <summary>The close action Back runs; with no listener Back hides the layer's object.</summary>
    public EngineEvent onBack = new();
    /// <summary>Where keyboard and pad focus starts when the layer opens; the first selectable when unset.</summary>
    public Selectable defaultSelectable;

    /// <summary>Whether it is on the back stack: its object is active and the layer enabled.</summary>
    public bool isOpen => isActiveAndEnabled;

    /// <summary>What Back does to the layer: its close action, or hiding it.</summary>
    public void Back()
    {
        if (!closesOnBack) return;
        if (onBack.ListenerCount > 0) onBack.Invoke();
        else gameObject.SetActive(false);
    }

    internal override void EngineEnable() => gameObject.world?.GetSystem<UISystem>().AddLayer(this);
    internal override void EngineDisable() => gameObject.world?.FindSystem<UISystem>()?.RemoveLayer(this);
}
