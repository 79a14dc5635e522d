/// <summary>
/// A piece of the cave run that another part of the game adds (pickups and rooms, companions and
/// gadgets, competitors, story). The scene builder puts each into <see cref="CaveControl.parts"/>; the
/// controller calls them at fixed moments of the run, in list order. Every call has a default that
/// does nothing, so a part answers only what it cares about.
/// </summary>
public interface ICaveRunPart
{
    /// <summary>Run start, after the jetpack offer: gadget set-up (prize egg, power whistle).</summary>
    void OnRunStart(CaveControl cave) { }

    /// <summary>Whether the story rooms may all appear again in this run.</summary>
    bool StoriesAlwaysFound => false;

    /// <summary>Run start, after the first terrain: the pet.</summary>
    void OnPetSetup(CaveControl cave) { }

    /// <summary>One second of game time into the opening: token keys, backpack.</summary>
    void OnOpening(CaveControl cave) { }

    /// <summary>The countdown has ended and the run moves (the slingshot).</summary>
    void OnCountdownEnd(CaveControl cave) { }

    /// <summary>Early in every physics step (the blade adjustment).</summary>
    void OnStepStart(CaveControl cave) { }

    /// <summary>Late in every running physics step (the pickup countdowns).</summary>
    void OnPickupStep(CaveControl cave) { }

    /// <summary>The ground system chooses a segment by zone: true when this part placed one (a room).</summary>
    bool ChooseRoom(CaveControl cave) => false;

    /// <summary>The duck's hit object met a room's entrance trigger.</summary>
    void OnRoomEntrance(CaveControl cave, GameObject entrance) { }

    /// <summary>True when this part drove the forward roll this step (a slow-down zone).</summary>
    bool SlowSuitSpeed(CaveControl cave, float angularVelocity) => false;

    /// <summary>A boss with hit points fell; <paramref name="identity"/> is its number ("1".."3").</summary>
    void OnBossFallen(CaveControl cave, string identity) { }

    /// <summary>The depth at which the duck last knocked a competitor, if this part knows it.</summary>
    float? LastCompetitorHit => null;
}
