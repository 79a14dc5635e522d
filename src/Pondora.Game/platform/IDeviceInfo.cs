/// <summary>What the support mail tells us about the player's machine, and the build's version.</summary>
public interface IDeviceInfo
{
    string deviceModel { get; }
    string operatingSystem { get; }
    string appVersion { get; }
}
