/// <summary>
/// The pictures of one cave zone, loaded from assets/cave/&lt;zone&gt;/: floor and ceiling strips,
/// the joint knob, the props, the far backdrop, the background pieces and the gate arch.
/// </summary>
public sealed class CaveZoneLook
{
    public readonly string zone;

    // The paths a segment asks for each time it is laid, named once.
    private readonly string _floor, _ceiling, _knob;
    private readonly string[] _props;

    public CaveZoneLook(string zone)
    {
        this.zone = zone;
        _floor = Path("floor");
        _ceiling = Path("ceiling");
        _knob = Path("knob");
        _props = new[] { Path("prop0"), Path("prop1"), Path("prop2"), Path("prop3") };
    }

    private string Path(string name) => "cave/" + zone + "/" + name;

    private Sprite S(string name) => Resources.LoadSprite(Path(name));

    public Sprite floor => Resources.LoadSprite(_floor);
    public Sprite ceiling => Resources.LoadSprite(_ceiling);
    public Sprite knob => Resources.LoadSprite(_knob);
    public Sprite Prop(int k) => Resources.LoadSprite(k >= 0 && k < _props.Length ? _props[k] : Path("prop" + k));
    public Sprite backdrop => S("backdrop");
    public Sprite Piece(int k) => S("bg" + k);
    public Sprite gate => S("bg_gate");
}
