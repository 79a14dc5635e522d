/// <summary>
/// The player's duck on the street: it stands while the view is about on it and runs to catch up when the
/// view moves away, with its pet circling beside it. Every two seconds it looks where the camera is; a duck
/// left far out of the view is put just outside it, so it walks in rather than running for ever.
/// </summary>
public class TownDuckMove : Behaviour
{
    public const int NoPet = -1, PlayerPet = -2;
    /// <summary>World units a second the duck runs.</summary>
    public const float RunSpeed = 6f;
    public const float FollowSeconds = 2f;
    /// <summary>A pet above this level shows its master form.</summary>
    public const int MasterLevel = 30;

    /// <summary>The duck figure this moves (its animation is played on it).</summary>
    public GameObject duckmaster;
    /// <summary>−1 no pet, −2 the player's pet, anything else a random pet.</summary>
    public int petindex = NoPet;
    /// <summary>Offset of the duck's resting place from the view's centre.</summary>
    public float shift;
    public Vector3 campos;
    public GameObject pet;

    private bool _running;
    private int _dir;

    public override void Start()
    {
        var cam = Camera.main;
        if (cam != null) campos = cam.transform.position;
        StartCoroutine(Follow());
        MakePet();
    }

    /// <summary>The pet picture for an id: the two pets of the town, the master form above level 30.</summary>
    public static string PetSprite(int petId, bool master) => "town/pet" + ((Math.Abs(petId) + 1) % 2 + 1) + (master ? "_master" : "");

    private void MakePet()
    {
        string sprite = null;
        if (petindex == PlayerPet)
        {
            int id = Data.duckData.pet;
            if (id != 0)
            {
                bool master = Data.itemData.pet.TryGetValue(id, out var level) && level > MasterLevel;
                sprite = PetSprite(id, master);
            }
        }
        else if (petindex != NoPet) sprite = PetSprite(Rng.Range(1, 3), false);
        if (sprite == null) return;
        pet = new GameObject("Pet");
        pet.transform.SetParent(transform, false);
        pet.transform.localPosition = new Vector3(-2f, 2f, 0) * 0.5f;
        pet.transform.localScale = new Vector3(1.5f, 1.5f, 1f) * 0.5f;
        var r = pet.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite(sprite);
        r.sortingLayerName = TownScene.StreetLayer;
        r.sortingOrder = TownScene.Order.Duck + 5;
    }

    public override void Update()
    {
        float t = Time.time;
        if (pet != null)
            pet.transform.localPosition = new Vector3(-2f + 0.5f * MathF.Sin(3f * t), 2f + 0.5f * MathF.Cos(3f * t), 0) * 0.5f;

        float x = transform.position.X;
        int dir = x < campos.X - 2f + shift ? 1 : x > campos.X + 2f + shift ? -1 : 0;
        if (dir == 0)
        {
            if (_running) DuckSpriteAnimationControl.setPlay(duckmaster, DuckSpriteAnimationControl.ActingList.stand, 0);
            _running = false;
            return;
        }
        if (!_running || dir != _dir) DuckSpriteAnimationControl.setPlay(duckmaster, DuckSpriteAnimationControl.ActingList.run, 0);
        _running = true;
        _dir = dir;
        var p = transform.position;
        transform.position = new Vector3(p.X + dir * RunSpeed * Time.deltaTime, p.Y, p.Z);
        var s = transform.localScale;
        transform.localScale = new Vector3(dir * MathF.Abs(s.X), s.Y, s.Z);
    }

    private IEnumerator<Wait> Follow()
    {
        while (true)
        {
            var cam = Camera.main;
            if (cam != null)
            {
                campos = cam.transform.position;
                float reach = cam.HalfHeightAtDistance(-cam.transform.position.Z) * cam.aspect + 3f;
                var p = transform.position;
                if (MathF.Abs(p.X - campos.X) > reach)
                    transform.position = new Vector3(campos.X + MathF.Sign(p.X - campos.X) * reach, p.Y, p.Z);
            }
            yield return Wait.Seconds(FollowSeconds);
        }
    }
}
