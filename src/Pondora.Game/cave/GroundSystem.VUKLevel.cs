public sealed partial class GroundSystem
{
    /// <summary>One zone boundary: the zone's name and the distance at which it begins.</summary>
    public sealed class VUKLevel
    {
        public string display;
        public string level;
        public float Indicator;

        public VUKLevel() { }

        public VUKLevel(string level, float indicator)
        {
            this.level = level;
            Indicator = indicator;
            display = level + ":\t" + indicator;
        }
    }
}
