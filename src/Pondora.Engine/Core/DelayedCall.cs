namespace Pondora.Engine;

/// <summary>
/// A routine body that waits some seconds and then makes one call: the same steps as an iterator with one
/// <c>yield return Wait.Seconds(delay)</c> (or <c>Wait.Realtime</c>) before the call, but one body serves
/// every start. <see cref="Arm"/> readies it again; arm it only when no routine is still running it.
/// </summary>
public sealed class DelayedCall : IEnumerator<Wait>
{
    private readonly Action _call;
    private float _delay;
    private bool _realtime;
    private int _step;

    public DelayedCall(Action call) => _call = call ?? throw new ArgumentNullException(nameof(call));

    /// <param name="realtime">Real seconds, whatever the time scale, instead of game seconds.</param>
    public DelayedCall Arm(float seconds, bool realtime = false)
    {
        _delay = seconds;
        _realtime = realtime;
        _step = 0;
        Current = null;
        return this;
    }

    public Wait Current { get; private set; }
    object System.Collections.IEnumerator.Current => Current;

    public bool MoveNext()
    {
        switch (_step)
        {
            case 0:
                _step = 1;
                Current = _realtime ? Wait.Realtime(_delay) : Wait.Seconds(_delay);
                return true;
            case 1:
                // Marked done before the call, as an iterator is, so a failing call ends the body too.
                _step = 2;
                Current = null;
                _call();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => Arm(_delay, _realtime);

    // A stopped routine disposes its body when the runner lets it go, which may be after the body was
    // armed again for the next start: disposing must not touch it.
    public void Dispose() { }
}
