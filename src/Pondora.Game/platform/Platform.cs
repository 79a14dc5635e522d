/// <summary>
/// The few platform facilities the game reaches outside its engine. The desktop versions are
/// installed by default; tests and other platforms replace them.
/// </summary>
public static class Platform
{
    public static IUrlOpener urlOpener = new DesktopUrlOpener();
    public static IDeviceInfo device = new DesktopDeviceInfo();

    /// <summary>Opens a web page or a mail draft.</summary>
    public static void OpenURL(string url) => urlOpener.OpenURL(url);
}
