/// <summary>A competitor duck as the run controller places it beside the camera.</summary>
public interface ICaveCompetitor
{
    float cameraXrelate { get; set; }
    float flyHigh { get; set; }
    float speed { get; set; }

    /// <summary>Switches to flying.</summary>
    void setfly();
}
