namespace MinigameKQ;

/// <summary>
/// Jungle Run: the same platform run turned downward. The rooms chain below each other; once the duck has
/// landed the view sinks ever faster, and the duck must find the gaps and drop down through the jungle
/// before the top of the view catches it. A duck that drops far ahead pulls the view down after it.
/// </summary>
public class Minigame18 : PlatformRun
{
    /// <summary>Where the next room starts (its top edge).</summary>
    public float yy;

    protected override bool SpeedRamps => firstJump;

    protected override void Scroll(float distance)
    {
        if (camSnap == null || rig == null) return;
        var p = camSnap.transform.position;
        if (p.Y - rig.position.Y > CamSize.height / 2f)
        {
            camSnap.lockY = false;
            return;
        }
        camSnap.lockY = true;
        camSnap.transform.position = new Vector3(p.X, p.Y - distance, p.Z);
    }

    protected override void ChainFrom(Bounds first) => yy = first.min.Y;

    protected override void PlaceRoom(GameObject next)
    {
        next.transform.position = new Vector3(0f, yy, 0f);
        yy = RoomBounds(next).min.Y;
    }
}
