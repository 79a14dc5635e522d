/// <summary>
/// What the HUD needs from the chest and story rooms: crediting a room's rewards to the run (with the
/// flying icons), the chest's reward popups, and which story item was found. The rooms' code implements
/// it and hands it to <see cref="CaveGUIControl.rooms"/>.
/// </summary>
public interface ICaveRoomRewards
{
    /// <summary>Credits a room's rewards, a routine in real time; <paramref name="from"/> is the duck.</summary>
    IEnumerator<Wait> getItem(string roomType, GameObject from);

    /// <summary>Shows the rewards of the chest just opened, one popup after another, in game time.</summary>
    IEnumerator<Wait> ChestPopups(CaveGUIControl gui);

    /// <summary>The opened story room's item number (1 to 6).</summary>
    int info_index { get; }

    /// <summary>The opened story room's item name.</summary>
    string info_name { get; }
}
