/// <summary>The duck's install list: the duck template and the duck's own scenes.</summary>
public static class DuckInstall
{
    public static void Install(GameWorld world)
    {
        DuckTemplate.Register();
        DuckScenes.Register(world.Scenes.Registry);
    }
}
