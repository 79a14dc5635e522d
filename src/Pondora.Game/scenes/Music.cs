/// <summary>A scene's music request: hands its track to the persistent music player when the scene starts.</summary>
public static class Music
{
    public static SoundControl Request(GameObject on, string track, float volume = 0f)
    {
        var request = new GameObject("Music");
        request.transform.SetParent(on.transform, false);
        var s = request.AddComponent<SoundControl>();
        s.play = PlayTypeList.Background;
        s.audioClip = SoundControl.Music(track);
        s.assigeVolume = volume;
        return s;
    }
}
