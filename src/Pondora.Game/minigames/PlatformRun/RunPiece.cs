namespace MinigameKQ;

/// <summary>
/// An obstacle ("obs" in its name) or a coin ("goldCoin") of a platform run, with the size of the box the duck
/// meets it by. The duck finds the pieces by overlap every frame rather than by trigger events, since some of
/// them (the projectiles) move just as the duck does.
/// </summary>
public class RunPiece : Behaviour
{
    public Vector2 half = new(0.3f, 0.3f);

    public bool Overlaps(Vector2 centre, Vector2 otherHalf)
    {
        var p = transform.position;
        return MathF.Abs(p.X - centre.X) < half.X + otherHalf.X && MathF.Abs(p.Y - centre.Y) < half.Y + otherHalf.Y;
    }
}
