/// <summary>Settings of the build that are not player settings: where support mail goes.</summary>
public static class BuildSettings
{
    public static string supportAddress = "support@pondora.games";
}
