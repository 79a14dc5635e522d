/// <summary>Takes taps and does nothing with them: the dim behind an overlay, a panel's body.</summary>
public class TapBlocker : TapTarget { }
