/*
 * Keeps no member list: both methods scan the world's objects for toggles whose group is this one,
 * and with no world they do nothing or return false.
 */
namespace Pondora.Engine;

/// <summary>Keeps at most one of its toggles on (tabs, radio choices).</summary>
public sealed class ToggleGroup : Behaviour
{
    public bool allowSwitchOff;

    internal void NotifyOn(Toggle on)
    {
        var world = gameObject.world ?? GameWorld.Current;
        if (world == null) return;
        foreach (var o in world.AllObjects(true))
            foreach (var t in o.GetComponents<Toggle>())
                if (t != on && t.group == this && t.isOn) t.isOn = false;
    }

    public bool AnyTogglesOn()
    {
        var world = gameObject.world ?? GameWorld.Current;
        return world != null && world.AllObjects(true).SelectMany(o => o.GetComponents<Toggle>()).Any(t => t.group == this && t.isOn);
    }
}
