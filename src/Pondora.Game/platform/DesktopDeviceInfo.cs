using System.Reflection;
using System.Runtime.InteropServices;

/// <summary>Device facts on a desktop machine, where there is no phone model to report.</summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    public string deviceModel => "Desktop " + RuntimeInformation.OSArchitecture;

    public string operatingSystem => RuntimeInformation.OSDescription;

    public string appVersion =>
        typeof(DesktopDeviceInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion?.Split('+')[0]
        ?? typeof(DesktopDeviceInfo).Assembly.GetName().Version?.ToString() ?? "1.0";
}
