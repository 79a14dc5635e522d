// The records of the nineteen gadgets, one per level of the gadget table. The names are the ones the
// table file, the loadout and the run's rules use; values the rules never read (Damage, enable,
// Enable) are carried so that the table keeps what was authored.

public class TinyWings : GadgetBase { public float DodgeBase, Bonus; }

public class iDowsing : GadgetBase { public float ChanceBase, Bonus; }

public class TimeIsMoney : GadgetBase { public float CoinBase, Bonus; }

public class GoldPurifier : GadgetBase { public float ChanceBase, Bonus; }

public class BubbleBarrier : GadgetBase { public float CooldownBase = -1f, Bonus; }

public class CaveGuide101 : GadgetBase { public float ExpBase, Bonus; }

public class TokenOfRemembrance : GadgetBase { public float MinKey = 1f, MaxKey = 1f, Bonus; }

public class SecondWind : GadgetBase { public float ChanceBase = 1f, Bonus, Cooldown = 1f; }

public class CoinMagnet : GadgetBase { public float RangeBase = 1f, Bonus; }

public class SoapDispenser : GadgetBase { public bool enable; }

public class KeyMagnet : GadgetBase { public float RangeBase, Bonus; }

public class PowerWhistle : GadgetBase { public float Damage = 1f, Chance = 1f, BonusChancePerPet = 1f; }

public class Swordsmanship : GadgetBase
{
    public float Damage = 1f, Chance = 1f, SlashingRadius = 1f, ChanceBonus = 1f, Cooldown = 1f;
}

public class SuperPrizeEgg : GadgetBase { public bool Enable; }

public class QuantumPliers : GadgetBase { public float Base, Bonus; }

public class MBuster : GadgetBase { public float Damage = 1f, AttackSpeed = 1f, BonusAttackSpeed = 1f; }

public class LimitBreaker : GadgetBase { public float Maximumlevel = 100f; }

public class ToolSpecialist : GadgetBase { }

public class SlingShot : GadgetBase { public float Bullet = 1f; }
