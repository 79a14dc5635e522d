namespace Pondora.Engine;

/// <summary>A sound file known by name and path; the backend decodes it on first play and keeps its handle.</summary>
public sealed class AudioClip
{
    public string name { get; }
    public string path { get; }
    public object Native { get; set; }

    public AudioClip(string name, string path)
    {
        this.name = name;
        this.path = path;
    }

    public override string ToString() => name;
}
