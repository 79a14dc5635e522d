namespace Pondora.Engine;

/// <summary>Fades a whole subtree, and can make it ignore the pointer or stop its widgets from reacting.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
    /// <summary>Start over here instead of combining with the groups above.</summary>
    public bool ignoreParentGroups;

    /// <summary>The groups' combined state for an object: alpha, interactable, taking taps.</summary>
    internal static (float alpha, bool interactable, bool blocks) StateOf(Transform t)
    {
        float a = 1f;
        bool inter = true, blocks = true;
        for (var x = t; x != null; x = x.parent)
        {
            var g = x.gameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.enabled) continue;
            a *= g.alpha;
            inter &= g.interactable;
            blocks &= g.blocksRaycasts;
            if (g.ignoreParentGroups) break;
        }
        return (a, inter, blocks);
    }
}
