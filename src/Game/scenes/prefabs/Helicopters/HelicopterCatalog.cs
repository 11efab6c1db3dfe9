namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// The five helicopters of the garage, by garage index. The first is free; the others cost 600, 1200, 2000 and 3000
/// coins, a few mission levels apart at the 200 coins a finished level pays (its bonus and water drops pay more),
/// so a new one comes within reach every few levels. The bars on each card follow the
/// handling (a faster top speed shows a longer speed bar, a longer-lasting tank a longer fuel bar, a tougher airframe
/// a longer armour bar).
/// </summary>
public static class HelicopterCatalog
{
    public const int Count = 5;

    public static IReadOnlyList<HelicopterEntry> Entries { get; } =
    [
        new(0, "Sparrow", "A light two-seat trainer with a bubble canopy. Gentle, forgiving and easy on fuel: the one to learn on.",
            0, new HelicopterStats(Speed: 4, Agility: 5, Armour: 3, Fuel: 6), HelicopterTunings.Trainer, TrainerDesign.Frame, TrainerDesign.Build),
        new(1, "Metro Patrol", "The city police helicopter. Quick and nimble over the rooftops, with a searchlight for night work.",
            600, new HelicopterStats(Speed: 8, Agility: 8, Armour: 4, Fuel: 5), HelicopterTunings.Patrol, PatrolDesign.Frame, PatrolDesign.Build),
        new(2, "Guardian", "A search and rescue helicopter with a big cabin and a rescue hoist. Steady in a hover, long on range.",
            1200, new HelicopterStats(Speed: 7, Agility: 5, Armour: 6, Fuel: 8), HelicopterTunings.Rescue, RescueDesign.Frame, RescueDesign.Build),
        new(3, "Workhorse", "A heavy twin-rotor transport. Slow to turn but rock steady, tough, and it flies all day on one tank.",
            2000, new HelicopterStats(Speed: 6, Agility: 2, Armour: 9, Fuel: 9), HelicopterTunings.Transport, TransportDesign.Frame, TransportDesign.Build),
        new(4, "Stormblade", "An attack gunship with tandem seats, rocket pods and a chin gun. The fastest and sharpest, and thirsty.",
            3000, new HelicopterStats(Speed: 10, Agility: 10, Armour: 8, Fuel: 4), HelicopterTunings.Gunship, GunshipDesign.Frame, GunshipDesign.Build),
    ];

    /// <summary>The entry at garage index <paramref name="index"/>; throws for an index outside 0..<see cref="Count"/> - 1.</summary>
    public static HelicopterEntry Get(int index)
    {
        if (index is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"the garage has helicopters 0 to {Count - 1}");
        return Entries[index];
    }
}
