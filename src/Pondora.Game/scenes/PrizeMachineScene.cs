using System.Globalization;
using UI;
using Kit = UI.Ui;

/// <summary>
/// The prize machine ("prizemachine"): six eggs in their nests on the machine, the keys left at the
/// top left, the run's coins and gems at the top right (where won prizes fly to), the machine's
/// message line and the button that sells every key.
/// </summary>
public static class PrizeMachineScene
{
    public const float SlotSpacing = 172f, EggY = 10f;
    /// <summary>Canvas pixels a won prize's icon glides per second on its way to its counter.</summary>
    public const float PrizeSpeed = 300f;

    public static void Register(SceneRegistry registry) => registry.Register(SceneNames.PrizeMachine, Build);

    public static void Build(Scene scene)
    {
        CaveHudAdapter.Install();
        bool super = CaveControl.eggtype == PrizeMachineCtrl.Super;
        Kit.Camera(Skin.CaveDark);
        var screen = Kit.Screen("PrizeMachine");
        Kit.Image(screen.transform, "Cave", Kit.CaveArt.JungleCave, Vector2.Zero, new Vector2(Kit.Width * 1.5f, Kit.Height * 1.5f));
        Kit.Box(screen.transform, "Shade", Vector2.Zero, new Vector2(Kit.Width * 2f, Kit.Height * 2f), Skin.Dim);
        CaveEndScene.Spin(Kit.Burst(screen.transform, "Burst", Vector2.Zero, 1000f, strong: super), 25f);

        // The banner and the counters' plates lie under the machine's layer: the prizes' icons fly over the
        // banner and rest on the plates.
        Kit.Banner(screen.transform, "Banner", super ? "Super Eggs!" : "Prize Machine", new Vector2(0, 232), 560, blue: !super);
        var keys = Counter(screen.transform, "Keys", new Vector2(-535, 300));
        Counter(screen.transform, "Coins", new Vector2(355, 300)).GetComponent<HudNumber>().source = () => CaveControl.currentCoin;
        Counter(screen.transform, "Gems", new Vector2(565, 300)).GetComponent<HudNumber>().source = () => CaveControl.currentGem;

        var machineObj = Kit.Group(screen.transform, "Machine", Vector2.Zero);
        var ctrl = machineObj.AddComponent<PrizeMachineCtrl>();
        var feedback = machineObj.AddComponent<PrizeMachineFeedback>();
        PrizeTables.AddTo(machineObj);

        Kit.Panel(machineObj.transform, "Body", Vector2.Zero, new Vector2(1120, 300), dark: true);
        Kit.Rect(machineObj.transform, "Shelf", new Vector2(0, -103), new Vector2(1060, 26), Skin.Ink.WithAlpha(0.35f));
        Lights(machineObj.transform, super);

        for (int i = 0; i < PrizeMachineCtrl.Slots; i++)
        {
            float x = (i - 2.5f) * SlotSpacing;
            Kit.Image(machineObj.transform, "Nest" + i, Kit.CaveArt.Nest, new Vector2(x, EggY - 92), new Vector2(170, 70));
            PrizeMachineEggs.Build(machineObj.transform, i, new Vector2(x, EggY - 100), 0.85f);
            // An egg takes the taps over its whole height, nest included; the box itself is never drawn.
            GameObject button = null;
            button = Kit.TappableImage(machineObj.transform, i.ToString(CultureInfo.InvariantCulture), Kit.CaveArt.Pixel,
                new Vector2(x, EggY - 10), new Vector2(150, 200), () =>
                {
                    int keys = PrizeMachineCtrl.keycount;
                    ctrl.ClickEgg(button);
                    feedback.EggClicked(keys);
                });
            button.GetComponent<Image>().color = Color.clear;
        }

        // The keys left, and the run's coins and gems; a won prize's icon flies from its egg to its counter.
        ctrl.keytext = keys;
        Prize(machineObj.transform, "key", Kit.CaveArt.Key, new Vector2(-590, 300));
        Prize(machineObj.transform, "coin", Kit.CaveArt.Coin, new Vector2(300, 300));
        Prize(machineObj.transform, "gem", Kit.CaveArt.Gem, new Vector2(510, 300));

        Kit.Panel(screen.transform, "Message", new Vector2(0, -215), new Vector2(1000, 84));
        ctrl.status = Kit.Label(screen.transform, "Status", "", new Vector2(0, -215), new Vector2(960, 60), Skin.Body, fontSize: 30);

        Kit.Button(screen.transform, "Sell", "Sell all keys", new Vector2(0, -305), new Vector2(380, 96), () =>
        {
            int keys = PrizeMachineCtrl.keycount;
            ctrl.sell();
            feedback.Sold(keys);
        }, Kit.ButtonStyle.Blue, Kit.CaveArt.Coin, 36);

        Music.Request(screen, "arcade");
    }

    /// <summary>A counter at the top: a number on a small dark plate that pops when it grows; its icon is the prize display.</summary>
    private static GameObject Counter(Transform parent, string name, Vector2 at)
    {
        Kit.Panel(parent, name + "Plate", at, new Vector2(200, 72), dark: true).GetComponent<Image>().raycastTarget = false;
        var label = Kit.Label(parent, name, "0", at + new Vector2(40, 0), new Vector2(100, 56), Kit.HudFigure);
        label.AddComponent<HudNumber>();
        return label;
    }

    /// <summary>A prize display: the icon a win flies in as, at rest over its counter.</summary>
    private static void Prize(Transform machine, string kind, string icon, Vector2 at)
    {
        var display = Kit.Image(machine, kind, icon, at, new Vector2(76, 76), preserveAspect: true);
        var mover = display.AddComponent<UIRealtimeMove>();
        mover.to = display.transform.localPosition;
        mover.speed = PrizeSpeed;
        display.AddComponent<HudNumber>().popScale = 0.5f;
    }

    /// <summary>A row of bulbs along the machine's top that twinkle in turn.</summary>
    private static void Lights(Transform machine, bool super)
    {
        for (int i = 0; i < 13; i++)
        {
            var bulb = Kit.Image(machine, "Bulb" + i, Kit.CaveArt.Star, new Vector2(-540 + i * 90, 132), new Vector2(42, 42), preserveAspect: true);
            bulb.GetComponent<Image>().color = i % 2 == 0 ? Skin.Gold : (super ? Skin.Purple : Skin.Teal);
            var a = bulb.AddComponent<Animate>();
            a.playMode = Animate.PlayModes.bounce;
            a.animateScale = true;
            a.scaleToSet = Animate.Positions.end;
            a.scale = bulb.transform.localScale.Y * 0.6f;
            a.speed = 1.4f + (i % 3) * 0.3f;
            a.ignoreTimeScale = true;
        }
    }
}
