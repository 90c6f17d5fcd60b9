using Backswing.Game.Core;

namespace Backswing.Game.Player;

/// <summary>
/// One of the boy's three timed powers: its kind (the pick-up's code), the name the run reports
/// it by, how long it lasts in play, and what it does to the boy when it starts and when it ends.
/// The controller starts a power through it, the boy's clock ends it through it.
/// </summary>
public sealed class PowerUp
{
    public const string BigBatName = "bigbat";
    public const string SuperSpinName = "super_spin";
    public const string ClonesName = "clons";

    /// <summary>The big bat: the bat doubled, its springs stiffened.</summary>
    public static readonly PowerUp SuperBit = new(PowerUpKind.SuperBit, BigBatName, static b => b.SuperBitPowerUp(), static b => b.SmallBitSize());

    /// <summary>The spin (the "Hurricane"): the boy turns on his own, faster across.</summary>
    public static readonly PowerUp SuperSpin = new(PowerUpKind.SuperSpin, SuperSpinName, static b => b.SuperSpinPowerUp(), static b => b.SuperSpinIsOver());

    /// <summary>Two smaller copies of the boy beside him, steered with him.</summary>
    public static readonly PowerUp Clones = new(PowerUpKind.Clones, ClonesName, static b => b.SuperClonesPowerUp(), static b => b.SuperClonesIsOver());

    /// <summary>In the order of their codes.</summary>
    public static readonly IReadOnlyList<PowerUp> All = [SuperBit, SuperSpin, Clones];

    readonly Action<Boy> start;
    readonly Action<Boy> end;

    PowerUp(PowerUpKind kind, string name, Action<Boy> start, Action<Boy> end)
    {
        Kind = kind;
        Name = name;
        this.start = start;
        this.end = end;
    }

    public PowerUpKind Kind { get; }

    /// <summary>The run's power-up name in the analytics events.</summary>
    public string Name { get; }

    /// <summary>The power a pick-up's code names; an unknown code names none.</summary>
    public static PowerUp? OfCode(int code) => code >= 0 && code < All.Count ? All[code] : null;

    /// <summary>Seconds of play it lasts: the same tuning for all three.</summary>
    public float DurationIn(GameData data) => data.PowerUpTimer;

    public void Start(Boy boy) => start(boy);

    public void End(Boy boy) => end(boy);
}
