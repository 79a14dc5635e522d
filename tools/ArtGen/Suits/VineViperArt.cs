using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Suits;

/// <summary>
/// The vine viper: a chunky green jungle ape with a striped snake's tail and a leaf tuft, the duck
/// riding on its back. It knuckle-runs (three frames), crouches and reaches to shoot its vine
/// (stretch), rises on the vine (jump), drops with its arms flung up (fall) and swings from the
/// ceiling by its hands (two hang frames). The ground sits lower in its frames than in the other
/// suits' because the game shows it a little higher on the duck's body; hanging, its hands reach
/// the ceiling at the top of the frame.
/// </summary>
public static class VineViperArt
{
    private static readonly SKColor Fur = Palette.Hex("5FA36A");
    private static readonly SKColor Arm = Palette.Hex("4E8F55");
    private static readonly SKColor Face = Palette.Hex("CDE8A8");
    private static readonly SKColor Stripe = Palette.Hex("FFC93C");

    public const float RiderX = 120, RiderY = 120, RiderScale = 0.6f;

    /// <summary>The floor (on the ground) and the ceiling (hanging) in frame pixels.</summary>
    public const float Ground = SuitArt.PivotY + 133, Ceiling = SuitArt.PivotY - 167;

    public enum Pose { Run0, Run1, Run2, Stretch, Jump, Fall, Hang0, Hang1 }

    public static void Draw(SKCanvas c, Pose pose)
    {
        bool hang = pose is Pose.Hang0 or Pose.Hang1;
        bool air = pose is Pose.Jump or Pose.Fall || hang;
        float g = Ground;
        float lift = pose == Pose.Stretch ? 10 : 0;

        Tail(c, pose);

        // Back arm (behind the body).
        switch (pose)
        {
            case Pose.Run0: ArmTo(c, 118, 196, 150, g - 8); break;
            case Pose.Run1: ArmTo(c, 118, 196, 104, g - 14); break;
            case Pose.Run2: ArmTo(c, 118, 196, 70, g - 8); break;
            case Pose.Stretch: ArmTo(c, 118, 200, 120, g - 6); break;
            case Pose.Jump: ArmTo(c, 118, 190, 78, 250); break;
            case Pose.Fall: ArmTo(c, 118, 186, 70, 90); break;
            case Pose.Hang0: ArmTo(c, 130, 170, 150, Ceiling + 10, grip: true); break;
            case Pose.Hang1: ArmTo(c, 130, 170, 120, Ceiling + 10, grip: true); break;
        }

        // Legs: short and bowed; dangling when off the ground.
        if (air)
        {
            float sway = pose == Pose.Hang1 ? -12 : pose == Pose.Hang0 ? 10 : 0;
            LegTo(c, 130, 244, 118 + sway, 292);
            LegTo(c, 184, 244, 192 + sway, 290);
        }
        else
        {
            float[] s = pose switch { Pose.Run0 => new[] { -14f, 14f }, Pose.Run2 => new[] { 14f, -14f }, _ => new[] { 0f, 0f } };
            LegTo(c, 130, 246 + lift, 124 + s[0], g - 6);
            LegTo(c, 186, 246 + lift, 192 + s[1], g - 6);
        }

        using var torso = Shapes.Blob(88, 200 + lift, 110, 146 + lift, 170, 130 + lift, 232, 150 + lift, 246, 206 + lift, 214, 256 + lift, 150, 262 + lift, 100, 246 + lift);
        Pen.Shaded(c, torso, Fur, Pen.Outline, 14);
        using var chest = Shapes.Intersect(Shapes.Ellipse(200, 214 + lift, 36, 38), Shapes.Offset(torso, -5));
        Pen.Solid(c, chest, Face);

        // A raised near arm goes behind the head, so the face stays clear; a running one swings in front.
        bool raised = pose is Pose.Stretch or Pose.Jump or Pose.Fall or Pose.Hang0 or Pose.Hang1;
        if (raised) NearArm(c, pose, g);
        Head(c, 250, 168 + lift, pose);
        if (!raised) NearArm(c, pose, g);
    }

    private static void NearArm(SKCanvas c, Pose pose, float g)
    {
        switch (pose)
        {
            case Pose.Run0: ArmTo(c, 214, 190, 266, g - 8); break;
            case Pose.Run1: ArmTo(c, 214, 190, 236, g - 14); break;
            case Pose.Run2: ArmTo(c, 214, 190, 196, g - 8); break;
            case Pose.Stretch: ArmTo(c, 214, 190, 300, 30, grip: true); break;
            case Pose.Jump: ArmTo(c, 214, 184, 290, 24, grip: true); break;
            case Pose.Fall: ArmTo(c, 214, 180, 268, 70); break;
            case Pose.Hang0: ArmTo(c, 208, 168, 226, Ceiling + 10, grip: true); break;
            case Pose.Hang1: ArmTo(c, 208, 168, 196, Ceiling + 10, grip: true); break;
        }
    }

    private static void Tail(SKCanvas c, Pose pose)
    {
        float w = pose switch { Pose.Run1 => 8, Pose.Run2 => -8, Pose.Hang1 => 10, Pose.Fall => -14, _ => 0 };
        using var spine = Shapes.Smooth(100, 220, 56, 230, 24, 196 + w, 28, 156 + w, 56, 144 + w, 66, 164 + w);
        using var tube = Shapes.StrokeToPath(spine, 26);
        Pen.Shaded(c, tube, Fur, Pen.Outline, 6);
        // Snake bands along the tail.
        using var band = Pen.Line(Stripe, 7);
        c.Save();
        c.ClipPath(tube, SKClipOperation.Intersect, true);
        foreach (var (x, y) in new[] { (64f, 230f), (34f, 212f + w), (26f, 176f + w) })
            c.DrawLine(x - 14, y - 14, x + 14, y + 14, band);
        c.Restore();
        SuitArt.Eye(c, 64, 156 + w, 6, 0.6f, 0.3f);
        using var tongue = Shapes.Line(72, 168 + w, 82, 176 + w, 88, 172 + w);
        Pen.Stroke(c, tongue, Palette.Coral, 3);
    }

    private static void Head(SKCanvas c, float x, float y, Pose pose)
    {
        // A leaf tuft on top.
        foreach (var (dx, rot) in new[] { (-12f, -30f), (4f, 0f), (18f, 30f) })
        {
            c.Save();
            c.Translate(x + dx, y - 34);
            c.RotateDegrees(rot);
            using var leaf = Shapes.Blob(0, -30, 10, -14, 0, 2, -10, -14);
            Pen.Shaded(c, leaf, Palette.Grass, 3.5f, 3);
            c.Restore();
        }
        using var head = Shapes.Circle(x, y, 40);
        Pen.Shaded(c, head, Fur, Pen.Outline, 8);
        using var muzzle = Shapes.Blob(x - 10, y - 6, x + 26, y - 14, x + 46, y + 4, x + 36, y + 26, x + 2, y + 28, x - 12, y + 14);
        Pen.Shaded(c, muzzle, Face, 3.5f, 5);
        using var nose = Shapes.Ellipse(x + 34, y, 5, 3.5f);
        Pen.Solid(c, nose, Palette.Ink);
        bool shout = pose is Pose.Stretch or Pose.Jump or Pose.Fall;
        if (shout)
        {
            using var mouth = Shapes.Ellipse(x + 20, y + 16, 9, 7);
            Pen.Flat(c, mouth, Palette.Hex("8E2E3E"), 3);
        }
        else
        {
            using var grin = Shapes.Smooth(x + 6, y + 14, x + 20, y + 20, x + 36, y + 14);
            Pen.Stroke(c, grin, Palette.Ink, 4);
        }
        using var brow = Shapes.Line(x - 4, y - 24, x + 24, y - 20);
        Pen.Stroke(c, brow, Palette.Ink, 6);
        SuitArt.Eye(c, x + 10, y - 10, 11, 0.7f, pose == Pose.Fall ? 0.6f : -0.2f);
    }

    private static void ArmTo(SKCanvas c, float x0, float y0, float x1, float y1, bool grip = false)
    {
        float mx = (x0 + x1) / 2 - (y1 - y0) * 0.08f, my = (y0 + y1) / 2 + (x1 - x0) * 0.08f;
        SuitArt.Limb(c, Arm, 20, x0, y0, mx, my, x1, y1);
        using var fist = Shapes.Circle(x1, y1, grip ? 15 : 17);
        Pen.Shaded(c, fist, Palette.Dark(Arm), 3.5f, 4);
    }

    private static void LegTo(SKCanvas c, float x0, float y0, float x1, float y1)
    {
        SuitArt.Limb(c, Arm, 18, x0, y0, x1, y1);
        using var foot = Shapes.Ellipse(x1 + 6, y1, 18, 9);
        Pen.Shaded(c, foot, Palette.Dark(Arm), 3.5f, 3);
    }

    /// <summary>The vine's tip: a curled tendril with three leaves, pointing along the frame's -70 degree line so the game's turn lines it up with the throw.</summary>
    public static void VineTip(SKCanvas c)
    {
        c.Translate(48, 48);
        c.RotateDegrees(70);
        c.Scale(1.35f);
        using var stem = Shapes.Smooth(-40, 0, -10, -2, 14, -10, 26, 0, 18, 10);
        Pen.Stroke(c, stem, Palette.Ink, 14);
        Pen.Stroke(c, stem, Palette.Leaf, 6);
        foreach (var (x, y, r) in new[] { (4f, -8f, -50f), (8f, 10f, 40f), (30f, -4f, 0f) })
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(r);
            using var leaf = Shapes.Blob(0, 0, 10, -8, 22, 0, 10, 8);
            Pen.Shaded(c, leaf, Palette.Grass, 3, 2.5f);
            c.Restore();
        }
    }
}
