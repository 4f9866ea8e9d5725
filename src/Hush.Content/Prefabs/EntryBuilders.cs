namespace Hush.Content.Prefabs;

/// <summary>The builder of every kind of entry, by the kind's name in the level file.</summary>
public static class EntryBuilders
{
    private static readonly Dictionary<string, IEntryBuilder> All = Index(
        new DoorBuilder(), new ExitDoorBuilder(), new CupboardBuilder(), new ItemBuilder(), new PocketItemBuilder(),
        new CoinBuilder(), new SafeBuilder(), new DigitSpotBuilder(), new MirrorBuilder(), new TelevisionBuilder(),
        new TelephoneBuilder(), new ChestBuilder(), new CompanionCupboardBuilder(), new SteelWindowBuilder(),
        new BearTrapBuilder(), new SpiderCupboardBuilder(), new CompanionBuilder(), new KillerBuilder(),
        new PoliceBuilder(), new HeadScareBuilder(), new KitchenVolumeBuilder(), new CabinetBuilder(),
        new DrawerBuilder(), new LetterBuilder(), new CreakBuilder("loose-board", "board"),
        new CreakBuilder("loose-tread", "stair"));

    /// <summary>The kinds there are builders for.</summary>
    public static IReadOnlyCollection<string> Kinds => All.Keys;

    /// <summary>The builder of <paramref name="kind"/>, or null.</summary>
    public static IEntryBuilder? For(string kind) => All.GetValueOrDefault(kind);

    private static Dictionary<string, IEntryBuilder> Index(params IEntryBuilder[] builders)
    {
        var all = new Dictionary<string, IEntryBuilder>(StringComparer.Ordinal);
        foreach (var b in builders)
            all.Add(b.Kind, b);
        return all;
    }
}
