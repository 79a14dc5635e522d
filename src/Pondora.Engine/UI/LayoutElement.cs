namespace Pondora.Engine;

/// <summary>Sizes a layout should use for this object instead of its own box (values below 0 are unset), or keeps it out of layouts.</summary>
public sealed class LayoutElement : Behaviour
{
    public bool ignoreLayout;
    public float minWidth = -1, minHeight = -1;
    public float preferredWidth = -1, preferredHeight = -1;
    public float flexibleWidth = -1, flexibleHeight = -1;
}
