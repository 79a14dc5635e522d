using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// A short fingerprint of a world's state for the end-of-run trace: the clock, then every live object
/// in the world's order with its name, whether it is active and its exact position, rotation and scale.
/// Two replays of one seed, script and frame time must print the same line however fast they were drawn.
/// </summary>
public static class StateDigest
{
    public static string Line(GameWorld world)
    {
        var sb = new StringBuilder();
        var c = world.Clock;
        sb.Append(CultureInfo.InvariantCulture, $"{c.frameCount} {c.time:R} {c.unscaledTime:R} {c.realtimeSinceStartup:R} {c.fixedTime:R} {c.timeScale:R}\n");
        int objects = 0;
        foreach (var go in world.AllObjects(true))
        {
            objects++;
            var t = go.transform;
            sb.Append(CultureInfo.InvariantCulture,
                $"{go.name} {go.activeSelf} {t.position.X:R} {t.position.Y:R} {t.position.Z:R} {t.rotation:R} {t.lossyScale.X:R} {t.lossyScale.Y:R}\n");
        }
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(sb.ToString()));
        return string.Create(CultureInfo.InvariantCulture,
            $"state frame {c.frameCount} objects {objects} digest {Convert.ToHexString(hash, 0, 8).ToLowerInvariant()}");
    }
}
