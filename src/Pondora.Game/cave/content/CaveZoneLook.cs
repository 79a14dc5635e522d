/// <summary>
/// The pictures of one cave zone, loaded from assets/cave/&lt;zone&gt;/: floor and ceiling strips,
/// the joint knob, the props, the far backdrop, the background pieces and the gate arch.
/// </summary>
public sealed class CaveZoneLook
{
    public readonly string zone;

    public CaveZoneLook(string zone) => this.zone = zone;

    private Sprite S(string name) => Resources.LoadSprite("cave/" + zone + "/" + name);

    public Sprite floor => S("floor");
    public Sprite ceiling => S("ceiling");
    public Sprite knob => S("knob");
    public Sprite Prop(int k) => S("prop" + k);
    public Sprite backdrop => S("backdrop");
    public Sprite Piece(int k) => S("bg" + k);
    public Sprite gate => S("bg_gate");
}
