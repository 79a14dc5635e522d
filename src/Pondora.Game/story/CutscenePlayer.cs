/// <summary>
/// The story's cutscene service: it records which cutscene the "Cutscene" scene is to play. A number that is
/// not a cutscene is logged and leaves the request as it was, so the scene plays on the safe default.
/// </summary>
public sealed class CutscenePlayer : ICutscenePlayer
{
    public void RequestOpening() => Cutscene.cutscene = Cutscene.CutsceneList.opening;

    public void SetCutscene(int number)
    {
        if (number <= (int)Cutscene.CutsceneList.non || number > (int)Cutscene.CutsceneList.thankScene)
        {
            Log.Error("cutscene " + number + " does not exist; nothing is requested");
            return;
        }
        Cutscene.cutscene = (Cutscene.CutsceneList)number;
    }
}
