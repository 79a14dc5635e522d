/// <summary>The building notifications as the shops and the results screens see them.</summary>
public sealed class BuildingNotifications : IBuildingNotifications
{
    public void Recompute() => NotiData.CheckUnlockItem();
    public int GetNoti(string key) => NotiData.GetNoti(key);
    public void WatchNoti(string key) => NotiData.WatchNoti(key);
    public void MarkNew(string key) => NotiData.notiItemData[key] = 1;
}

/// <summary>Makes the notification system when the game starts, before any shop or results screen.</summary>
public sealed class NotiStartupPart : IStartupPart
{
    public void CreateObjects(GameObject autoDetectSave) => NotiData.CreateNoti();
}
