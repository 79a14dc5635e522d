/// <summary>
/// The account server as the cave run's results see it. Until the online code is installed nothing
/// is sent.
/// </summary>
public interface IAccountServer
{
    /// <summary>Sends a new best distance.</summary>
    void SendHiscore(int distance) { }

    /// <summary>Sends the saved data.</summary>
    void UploadSave() { }
}
