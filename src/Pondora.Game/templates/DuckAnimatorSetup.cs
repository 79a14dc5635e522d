/// <summary>Adds the animation components to a duck being built (kept apart so the template stays readable).</summary>
internal static class DuckAnimatorSetup
{
    public static void Attach(GameObject root, Dictionary<string, GameObject> parts)
    {
    }
}
