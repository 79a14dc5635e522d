/*
 * Replaces the inherited start so that the first direction comes from a search; the flight, return
 * and removal stay with the base class.
 */
namespace ExtraAPI;

/// <summary>A boomerang that first aims at a target found by tag or name, or else at a fallback object.</summary>
public class BoomerangTo : BoomerangAngle
{
    public bool tagSearch;
    public string targetTag = "";
    public bool nameSearch;
    public string targetName = "";
    public bool targetNearestRight;
    public bool targetRandomRight;
    public float rightRange;
    public bool moving;
    public string notargetGo = "Camera";

    public override void Start()
    {
        // Set before Launch, which writes the starting velocity to this body.
        body = Motion.BodyOf(gameObject);
        var found = Motion.Candidates(gameObject, tagSearch, targetTag, nameSearch, targetName, targetNearestRight, targetRandomRight, rightRange);
        body.gravityScale = 0f;
        GameObject aim = null;
        if (found.Count > 0)
        {
            aim = found[0];
            ScriptLog.Step("Target Found");
        }
        else if (!string.IsNullOrEmpty(notargetGo)) aim = GameObject.Find(notargetGo);
        // Aim points from its first argument to its second, so the flight starts towards the
        // target; with neither target nor fallback object it follows the object's own rotation.
        Launch(aim ? Motion.Aim(transform.position, aim.transform.position) : Angles.Direction(transform.rotation));
    }
}
