namespace Pondora.Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: stops while the time scale is 0.</summary>
    Normal,
    /// <summary>Real time: menus and popups that play while the game is paused.</summary>
    UnscaledTime,
    /// <summary>Treated as game time.</summary>
    AnimatePhysics,
}
