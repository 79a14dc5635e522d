/// <summary>The whole stage turns the page when tapped; the buttons above it take their own taps first.</summary>
public sealed class CutsceneTapArea : Behaviour, IPointerClickHandler
{
    public Cutscene player;

    public void OnPointerClick(PointerEventData eventData) => player?.Next();
}
