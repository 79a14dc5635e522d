using System.Globalization;

public partial class PrizeMachineCtrl
{
    private void StartAppear(int slot)
    {
        var egg = Egg(slot);
        if (egg == null) return;
        // One appear routine per egg: a restart replaces the one still running.
        _appear[slot]?.Stop();
        _appear[slot] = StartCoroutine(Appear(egg, eggtype[slot]));
    }

    /// <summary>The egg grows in, then idles at a speed of its own and can be clicked.</summary>
    private IEnumerator<Wait> Appear(Animator egg, string type)
    {
        egg.Play(type + NewState, -1, 0f);
        yield return Wait.Realtime(0.01f);
        while (egg != null && egg.GetCurrentAnimatorStateInfo(0).normalizedTime < Played) yield return Wait.NextFrame;
        if (egg == null) yield break;
        egg.CrossFade(type + IdleState, 0f);
        egg.speed = Rng.Range(0.8f, 1f);
        if (keycount > 0) delayClick = false;
    }

    /// <summary>The egg cracks open, pays its prize and grows back.</summary>
    private IEnumerator<Wait> Open(int slot)
    {
        _opening++;
        var egg = Egg(slot);
        string type = eggtype[slot];
        egg.Play(type + OpenState, -1, 0f);
        egg.Update(Time.unscaledDeltaTime);
        while (egg.GetCurrentAnimatorStateInfo(0).normalizedTime < Played) yield return Wait.NextFrame;
        egg.gameObject.SetScaleXYZ(0f);

        var table = Table(type);
        int i = table != null ? table.getPrizeIndex(-1f) : 0;
        string kind = table?.KindAt(i) ?? EggPrize.Nothing;
        if (kind != EggPrize.Nothing)
        {
            int q = table.QuantityAt(i);
            string label = "", prefix = "";
            switch (kind)
            {
                case "key":
                    keycount += q;
                    label = "reward keys";
                    // Keys won with the last key: the other eggs grew in while none was left, so none of
                    // them freed the click; the won keys must be usable.
                    if (keycount > 0) delayClick = false;
                    break;
                case "gem": CaveControl.currentGem += q; label = "gem!"; prefix = "Wow! "; break;
                case "coin": CaveControl.currentCoin += q; label = "coins"; break;
                default: q = 0; break;
            }
            FlyPrize(kind, egg.gameObject.name);
            if (status != null) CaveView.SetText(status, string.Format(CultureInfo.InvariantCulture, reward, prefix, q, label));
            yield return Wait.Realtime(1f);
        }
        else
        {
            if (status != null) CaveView.SetText(status, string.Format(CultureInfo.InvariantCulture, unlucky));
            yield return Wait.Realtime(0.25f);
        }
        StartCoroutine(ResetMessage());

        egg.transform.localScale = _eggScale[slot];
        egg.CrossFade(type + NewState, 0f);
        egg.Update(Time.unscaledDeltaTime);
        while (egg.GetCurrentAnimatorStateInfo(0).normalizedTime < Played) yield return Wait.NextFrame;
        egg.CrossFade(type + IdleState, 0f);
        egg.Update(Time.unscaledDeltaTime);
        while (egg.GetCurrentAnimatorStateInfo(0).normalizedTime < Played) yield return Wait.NextFrame;
        _opening--;

        // Leave only when no other egg is still opening, so that its prize is not lost on the way out.
        if (keycount == 0 && _opening == 0)
        {
            CaveControl.currentKey = 0f;
            Leave();
        }
    }

    /// <summary>The table of an egg type: the last one on this object that serves it.</summary>
    public EggPrize Table(string type) => GetComponents<EggPrize>().LastOrDefault(t => t.stringindex == type);

    /// <summary>The prize's display jumps to the egg's button and glides from there to its place.</summary>
    private static void FlyPrize(string kind, string eggName)
    {
        var display = GameObject.Find(kind);
        if (display == null || eggName.Length < 4) return;
        var button = GameObject.Find(eggName[3].ToString());
        if (button == null) return;
        var mover = display.GetComponent<UIRealtimeMove>();
        display.transform.localPosition = button.transform.localPosition;
        if (mover == null) return;
        mover.journeyLength = Vector3.Distance(display.transform.localPosition, mover.to);
        mover.startTime = Time.unscaledTime;
        display.GetComponent<HudNumber>()?.Pop();
    }

    private IEnumerator<Wait> ResetMessage()
    {
        yield return Wait.Realtime(3f);
        ShowWelcome();
    }
}
