public partial class CaveGUIControl
{
    /// <summary>
    /// Real seconds after the offer opens before it may be answered: a player still tapping to fly as the duck
    /// goes down (the pointer, Space or the pad's A) must not buy a continue, or end the run, by those taps.
    /// Until then, and until the pointer is lifted, its buttons take taps without acting on them.
    /// </summary>
    public const float OfferKeysDelay = 0.75f;

    /// <summary>Opens the continue offer; its time runs in real time, as the game stands nearly still.</summary>
    public void doContinue()
    {
        CaveSound.Play(CaveSound.Notify, 0.6f);
        continueCD = continueTime;
        continuePopup?.SetActive(true);
        SetOfferAnswerable(false);
        // The reward popups wait behind the offer, as the challenge announcements do, rather than show under it.
        popupColumn?.gameObject.SetActive(false);
        SetFill(1f);
    }

    private void TickContinue()
    {
        // The offer's time stands still while the run is paused behind the settings overlay.
        if (continueCD <= 0f || paused) return;
        continueCD -= Time.unscaledDeltaTime;
        // A finger still down (flying as the duck went down, or landed on the offer as it opened) would answer
        // it as it lifts: the offer waits for the finger to lift too.
        if (continueTime - continueCD >= OfferKeysDelay && !Input.GetMouseButton(0)) SetOfferAnswerable(true);
        SetFill(continueTime > 0f ? continueCD / continueTime : 0f);
        if (continueCD >= 0f) return;
        continueCD = 0f;
        // Time is up: straight to the results, even with keys; they are banked as keys.
        if (continuePopup != null && continuePopup.activeSelf)
        {
            CaveControl.ReportRunEnd();
            Scenes.LoadScene(SceneNames.CaveEnd);
        }
    }

    private void SetOfferAnswerable(bool on)
    {
        if (continuePopup == null) return;
        if (continuePopup.GetComponent<Canvas>() is { } canvas) canvas.navigable = on;
        var panel = continuePopup.transform.Find("Panel")?.gameObject;
        if (panel == null) return;
        var group = panel.GetComponent<CanvasGroup>() ?? panel.AddComponent<CanvasGroup>();
        group.interactable = on;
    }

    private void SetFill(float fill)
    {
        if (continueFill != null) CaveView.SetFill(continueFill, Mathf.Clamp01(fill));
    }

    /// <summary>The continue button, once the gems are paid: the duck is back and the offer closes.</summary>
    public void doRevive()
    {
        Log.Info("analytics button_click CaveClickContinue");
        CaveSound.Play(CaveSound.Purchase);
        cave?.testRevive();
        continuePopup?.SetActive(false);
        popupColumn?.gameObject.SetActive(true);
    }

    /// <summary>The offer's end button: the offer closes and the run ends.</summary>
    public void doEnd()
    {
        continuePopup?.SetActive(false);
        doEndStatic();
    }

    /// <summary>Ends the run from anywhere: through the prize machine when keys were found, else to the results.</summary>
    public static void doEndStatic()
    {
        CaveControl.ReportRunEnd();
        // The run is over: from here the overlay's end button must not end it a second time.
        GameServices.runEnding.Finish(CaveControl.current?.UI);
        Scenes.LoadScene(CaveControl.currentKey > 0f ? SceneNames.PrizeMachine : SceneNames.CaveEndLower);
    }
}
