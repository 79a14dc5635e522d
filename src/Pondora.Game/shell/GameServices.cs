/// <summary>
/// Finds the services of the current world. An extension point that no subsystem has installed answers
/// with its defaults, which do nothing, so a world built for one component's test needs no set-up.
/// </summary>
public static class GameServices
{
    public static IPlayerTitles titles => Find<IPlayerTitles>();
    public static IChallengeList challengeList => Find<IChallengeList>();
    public static IChallengePopups challengePopups => Find<IChallengePopups>();
    public static ICutscenePlayer cutscenes => Find<ICutscenePlayer>();
    public static IGadgetCatalogue gadgets => Find<IGadgetCatalogue>();
    public static IShopUnlock shopUnlock => Find<IShopUnlock>();
    public static IAccountServer accountServer => Find<IAccountServer>();
    public static IBuildingNotifications notifications => Find<IBuildingNotifications>();

    /// <summary>The live run's ending; every world has one.</summary>
    public static RunEnding runEnding => Registry?.GetOrAdd<RunEnding>() ?? new RunEnding();

    /// <summary>The start-up parts of the current world.</summary>
    public static StartupParts startupParts => Registry?.GetOrAdd<StartupParts>() ?? new StartupParts();

    private static ServiceRegistry Registry => GameWorld.Current?.Services;

    private static T Find<T>() where T : class => Registry?.Get<T>() ?? (Nothing.Instance as T);

    /// <summary>The do-nothing default of every extension point.</summary>
    private sealed class Nothing : IPlayerTitles, IChallengeList, IChallengePopups, ICutscenePlayer, IGadgetCatalogue,
        IShopUnlock, IAccountServer, IBuildingNotifications
    {
        public static readonly Nothing Instance = new();
    }
}
