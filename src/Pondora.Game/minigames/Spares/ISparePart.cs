namespace MinigameKQ;

/// <summary>
/// A part of a piece that the games keep as a spare (a coin, a rock, a room): it goes back to how a new piece
/// of its kind starts whenever the piece is taken out of the spares again.
/// </summary>
public interface ISparePart
{
    /// <summary>
    /// Called as the piece is taken again, while it is still switched off: the part forgets what happened to it
    /// in its last turn in play (taken, broken, landed) and stands as it was made.
    /// </summary>
    void ReadyAgain();

    /// <summary>
    /// The work a new piece does in its <c>Start</c> (a draw of the dice, a routine), done again at the point of
    /// the frame where a new piece would start, so that a reused piece plays exactly as a new one.
    /// </summary>
    void StartAgain() { }
}
