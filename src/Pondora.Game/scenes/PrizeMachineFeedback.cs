/// <summary>
/// The prize machine's sounds: an egg cracks when a key opens it, a tap on an egg with no key left
/// is refused with the error sound, selling the keys rings like a purchase, and a prize that reaches
/// the run's coins or gems plays the sound of its kind.
/// </summary>
public sealed class PrizeMachineFeedback : Behaviour
{
    private float _coins, _gems;

    public override void Start()
    {
        _coins = CaveControl.currentCoin;
        _gems = CaveControl.currentGem;
    }

    /// <summary>Called after an egg's click with the keys there were before it.</summary>
    public void EggClicked(int keysBefore)
    {
        if (PrizeMachineCtrl.keycount < keysBefore) CaveSound.Play(CaveSound.Crack);
        else if (PrizeMachineCtrl.keycount <= 0) CaveSound.Play(CaveSound.Error);
    }

    /// <summary>Called after the sell button with the keys there were before it.</summary>
    public void Sold(int keysBefore)
    {
        if (keysBefore > 0) CaveSound.Play(CaveSound.Purchase);
    }

    public override void Update()
    {
        if (CaveControl.currentGem > _gems) CaveSound.Play(CaveSound.Gem);
        else if (CaveControl.currentCoin > _coins) CaveSound.Play(CaveSound.Coin);
        _coins = CaveControl.currentCoin;
        _gems = CaveControl.currentGem;
    }
}
