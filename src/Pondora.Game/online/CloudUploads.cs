/// <summary>
/// The uploads the rest of the game starts (the results screen's best distance and saved data, the
/// advert screen's exit), made by one <see cref="UploadTo"/> on a persistent object so that a scene
/// change on the way does not cut them off.
/// </summary>
public sealed class CloudUploads : IAccountServer
{
    public const string ObjectName = "Cloud Upload";

    public void SendHiscore(int distance) => Uploader().HiscoreSend();

    public void UploadSave() => Uploader().Connect();

    /// <summary>The persistent uploader, made on first use.</summary>
    public static UploadTo Uploader()
    {
        var found = GameObject.Find(ObjectName)?.GetComponent<UploadTo>();
        if (found != null) return found;
        var go = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent<UploadTo>();
    }
}
