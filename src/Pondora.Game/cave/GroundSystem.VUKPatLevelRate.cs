public sealed partial class GroundSystem
{
    /// <summary>One weighted segment choice of a zone. Without a template it stands for the plain segment.</summary>
    public sealed class VUKPatLevelRate
    {
        public string display;
        public string patname;
        public Template patObject;
        public float rate;
        /// <summary>The choice's slice [first, final) of the zone's weight range.</summary>
        public float first, final;

        public VUKPatLevelRate() { }

        public VUKPatLevelRate(Template patObject, float rate)
        {
            this.patObject = patObject;
            this.rate = rate;
        }
    }
}
