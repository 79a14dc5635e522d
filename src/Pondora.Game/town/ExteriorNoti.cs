/// <summary>
/// The badge that blinks on the house until the player has first been in its garden ("ExteriorEnter"); it then
/// stops as it was. With the garden already visited it stays hidden.
/// </summary>
public class ExteriorNoti : Behaviour
{
    public const string EnteredKey = "ExteriorEnter";
    public const float Blink = 0.5f;
    private SpriteRenderer _sprite;

    public override void Awake()
    {
        _sprite = GetComponent<SpriteRenderer>();
        if (_sprite != null) _sprite.enabled = false;
    }

    public override void Start() => StartCoroutine(Run());

    private IEnumerator<Wait> Run()
    {
        while (!Prefs.HasKey(EnteredKey))
        {
            yield return Wait.Seconds(Blink);
            if (_sprite != null && ChestPrize.isHouseUnlock()) _sprite.enabled = !_sprite.enabled;
        }
        yield return Wait.Seconds(Blink);
    }
}
