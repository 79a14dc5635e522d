/*
 * Carries out one working frame of movement, called from Update after its checks have passed. Some
 * styles set the body's velocity and leave the travel to physics, while the following styles write
 * a position directly. Bounce first picks a heading from the view that Update refreshed in the
 * same frame, then flies along it.
 */
namespace ExtraAPI;

public partial class MovingBehavior
{
    private void Move()
    {
        float gs = MainData.gameSpeed;
        switch (movingStyle)
        {
            case styleList.MovingByAngle:
                _body.velocity = speed * Angles.Direction(transform.rotation) * gs;
                break;
            case styleList.MovingByPlayerX:
            case styleList.MovingByTargetX:
            {
                var p = _body.position;
                // With a gap of 6, slowDownFollow 3 and gameSpeed 1 the step is 2, then 4 / 3, and
                // so on: the approach eases out and is counted per frame.
                _body.position = new Vector2(p.X + Approach(myTarget.transform.position.X - p.X) * gs, p.Y);
                break;
            }
            case styleList.MovingByPlayerY:
            case styleList.MovingByTargetY:
            {
                var p = _body.position;
                _body.position = new Vector2(p.X, p.Y + Approach(myTarget.transform.position.Y - p.Y) * gs);
                break;
            }
            case styleList.SnapTarget:
            {
                var p = _body.position;
                var t = myTarget.transform.position;
                _body.position = new Vector2(p.X + Approach(t.X - p.X), p.Y + Approach(t.Y - p.Y));
                break;
            }
            case styleList.SnapTarget_t:
            {
                var p = transform.position;
                var t = myTarget.transform.position;
                transform.position = new Vector3(p.X + Approach(t.X - p.X), p.Y + Approach(t.Y - p.Y), p.Z);
                break;
            }
            case styleList.Echoing:
                // Flies along its own stored angle, which EndCycle turns by 180 degrees, so the
                // object reverses without being rotated.
                _body.velocity = speed * Angles.Direction(_echoAngle) * gs;
                break;
            case styleList.Bounce:
                Bounce();
                _body.velocity = speed * Angles.Direction(transform.rotation) * gs;
                break;
        }
    }

    /// <summary>The share of a gap closed this frame: all of it without a slow-down.</summary>
    private float Approach(float gap) => slowDownFollow > 0f ? gap / slowDownFollow : gap;

    /// <summary>Keeps a bouncer in view: outside it heads for the middle, near an edge it turns back in at random.</summary>
    private void Bounce()
    {
        var p = transform.position;
        if (_view.OutsideX(p) || _view.OutsideY(p))
        {
            transform.rotation = Angles.Of(_view.centre - new Vector2(p.X, p.Y));
            return;
        }
        // Each range spans 75 degrees either side of the direction away from the edge: 180 at the
        // right, 0 at the left, 270 at the top, 90 at the bottom. For the left, 285 to 435 wraps,
        // so 400 becomes 40. Side edges are tested first, so they decide in a corner, and a new
        // heading is drawn each frame while the object stays inside the margin.
        if (_view.right - p.X < objectRadius) transform.rotation = Rng.Range(105, 255);
        else if (p.X - _view.left < objectRadius) transform.rotation = Rng.Range(285, 435) % 360;
        else if (_view.top - p.Y < objectRadius) transform.rotation = Rng.Range(195, 345);
        else if (p.Y - _view.bottom < objectRadius) transform.rotation = Rng.Range(15, 165);
    }
}
