/// <summary>
/// The hand-over between the main menu and the cutscene player: the menu asks for the opening, and
/// the cutscene scene reads (and clears) the request when it starts.
/// </summary>
public static class OpeningCutscene
{
    public static bool requested;
}
