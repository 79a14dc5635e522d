/// <summary>
/// Builds the cave run scene "Cave": the perspective camera with the run controller, the duck's two
/// bodies and its hit object, the five movement forms, the experience calculator, the core of the HUD
/// the controller drives (countdown, depth, level, pause, jetpack, white flash), then every registered
/// <see cref="ICaveScenePart"/> of the world's <see cref="CaveSceneParts"/> by stage. The terrain and the
/// HUD are such parts, added by the cave's install list; a build that ends without either is logged as
/// a broken scene.
///
/// Scene contract: "Camera" (tag "MainCamera", CaveControl, z −10, the world plane at z 0),
/// "Player" (layer 8, the duck's body), its child ".y" (layer 19, trigger, the hit object), "playerbody"
/// (layer 12, the rolling body), "GUI" (the HUD screen), "countDown3".."countDown0"; floors named
/// "ground bot" and ceilings "ground top" on layer 14; hurting objects on 10, 11, 13.
/// </summary>
public static class CaveSceneBuilder
{
    public static void RegisterScene(SceneRegistry registry) => registry.Register(SceneNames.Cave, Build);

    public static void Build(Scene scene)
    {
        var ctx = new CaveSceneContext { scene = scene };
        CaveScenePhysics.SetUpLayers();
        BuildCamera(ctx);
        CaveSceneDuck.Build(ctx);
        CaveSceneHud.Build(ctx);

        foreach (var stage in Enum.GetValues<CaveSceneStage>())
            foreach (var part in CaveSceneParts.Of(GameWorld.Current).all.Where(p => p.stage == stage)) part.Build(ctx);
        if (ctx.cave.groundSystem == null || ctx.cave.ground == null) Log.Error("cave scene: no part laid the terrain; the duck has no floor");
        if (ctx.cave.UI == null) Log.Error("cave scene: no part built the HUD; a knock-out cannot end the run");

        var touch = ctx.camera.AddComponent<CaveTouchArea>();
        touch.cave = ctx.cave;
        PlayCaveMusic();
    }

    /// <summary>
    /// The run plays the cave loop. Coming from the loading screen it is already on and goes on without
    /// the dip a second request of the same track would make; a run started any other way starts it.
    /// </summary>
    private static void PlayCaveMusic()
    {
        var player = GameObject.Find(SoundControl.PlayerName)?.GetComponent<SoundControl>();
        var clip = SoundControl.Music("cave");
        if (player == null || player.source == null || clip == null) return;
        if (player.source.clip != clip) player.PlayBGM(clip, false);
    }

    private static void BuildCamera(CaveSceneContext ctx)
    {
        var go = new GameObject("Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 3f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.orthographic = false;
        camera.fieldOfView = 48f;
        camera.backgroundColor = Color.FromHex("#1E2A38");
        ctx.camera = go;
        ctx.cave = go.AddComponent<CaveControl>();
        ctx.cave.cam = go;
        // No boss by default: the rewards part brings the bosses with their own chance and timer.
        ctx.cave.alwaySpawnBoss = false;
        ctx.cave.bulletHit = Templates.Get(CaveTemplates.BulletHit);
        ctx.cave.deadeffect = Templates.Get(CaveTemplates.DeadEffect);
        ctx.cave.coinvalmaster = Templates.Get(CaveTemplates.CoinNumber);

        var exp = new GameObject("Exp");
        ctx.cave.Exp = exp.AddComponent<ExpLevel>();
        ctx.cave.Exp.ConfigureAsDuckLevel();

        foreach (var (slot, id) in new[] { ("bubbleBarrier", CaveGadgets.BubbleBarrier), ("tinyWings", CaveGadgets.TinyWings),
                     ("secondWind", CaveGadgets.SecondWind), ("timeIsMoney", CaveGadgets.TimeIsMoney) })
        {
            var skill = new GameObject(slot).AddComponent<CaveSkillHook>();
            skill.gadgetId = id;
            switch (slot)
            {
                case "bubbleBarrier": ctx.cave.bubbleBarrier = skill; break;
                case "tinyWings": ctx.cave.tinyWings = skill; break;
                case "secondWind": ctx.cave.secondWind = skill; break;
                default: ctx.cave.timeIsMoney = skill; break;
            }
        }

        // The far rock wall moves with the camera; nearer layers come from the terrain.
        var back = new GameObject("Backdrop");
        back.transform.SetParent(go.transform, false);
        back.transform.localPosition = new Vector3(0f, 0f, 80f);
        back.transform.localScale = new Vector3(70f, 40f, 1f);
        var r = back.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite("ui/pixel");
        r.color = Color.FromHex("#1E2A38");
        r.sortingOrder = -100;
    }
}
