/// <summary>
/// What the "Cave" scene builder has made so far, handed to every <see cref="ICaveScenePart"/>: the
/// controller and the objects its fields point at. A part reads what it needs and sets the
/// controller's references it owns (<c>groundSystem</c>, <c>BGSystem</c>, <c>UI</c>, skills, templates)
/// and adds its <see cref="ICaveRunPart"/>s to <c>cave.parts</c>.
/// </summary>
public sealed class CaveSceneContext
{
    public Scene scene;
    public CaveControl cave;
    /// <summary>The main camera object "Camera" (perspective), which carries the controller.</summary>
    public GameObject camera;
    /// <summary>The duck's body "Player" with its ground contacts; ".y" is its child.</summary>
    public GameObject player;
    /// <summary>The duck's hit object ".y".</summary>
    public GameObject hit;
    /// <summary>The rolling body under the duck.</summary>
    public GameObject roller;
    /// <summary>The HUD's canvas "GUI", in design pixels.</summary>
    public GameObject gui;
}
