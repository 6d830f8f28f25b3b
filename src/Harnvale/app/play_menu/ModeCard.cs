namespace Harnvale;

/// <summary>One entry of the mode menu: its crest, its name, how far the player has come in it, and its lock.</summary>
public sealed class ModeCard : Card
{
    public readonly Label title;
    public readonly Label progress = Kit.Text("", 22).Coloured(Palette.Gold).Left();
    public readonly Widget newObj = Kit.Badge(Kit.Term("mode_new", 17)).Hidden();

    private const float TitleOverhang = 6;

    private readonly Bar unlock = new(Palette.Gold, 26);
    private readonly Widget lockObj = Kit.Sign("lock", 54).Floating(Anchor.Centre).Hidden();
    private readonly Image crest;
    private readonly Row standing;

    public ModeCard(Level.GAME_TYPE mode, Tone tone, Action onClick) : base($"mode{mode}", tone)
    {
        // A name too long for one line at its size takes two, so that every name stands as large; it may reach into the
        // frame's padding on the right, which the text below keeps clear.
        title = Kit.Term($"mode_{mode}", 25).Left().Wrapped().Padded(0, 2).Spaced(new Edges(0, 0, -TitleOverhang, 0));
        crest = Kit.Icon($"icons/modes/{mode}", 108);
        standing = new Row(6, progress.Grown()).Tall(38);
        var about = Kit.Term($"mode_{mode}_about", 17).Prose().Justified(Anchor.TopLeft);
        var words = new Column(2, title, about.Grown(), standing, unlock.Hidden().Spaced(new Edges(0, 6))).Filled();
        Face.Holding(
            new Row(6, new Widget().Wide(108).Holding(crest, lockObj), words.Grown()).Filled().Padded(new Edges(2, 6, 8, 4)), newObj);
        Clicked += onClick;
    }

    /// <summary>Locks or opens the entry, and says how near the campaign is to its unlock level.</summary>
    public bool SetUnlocked(bool isUnlocked, int unlockLevel)
    {
        var reached = SupportFunc.GetMaxLevelCampain();
        unlock.Show(reached, unlockLevel);
        unlock.Label.Text = Terms.Format("Level {0}/{1}", reached, unlockLevel);
        lockObj.Active = unlock.Active = !isUnlocked;
        standing.Active = isUnlocked;
        crest.Tint = isUnlocked ? Color.White : Palette.Dimmed;
        Tone = isUnlocked ? Tone : Tone.Grey;
        return isUnlocked;
    }

    /// <summary>Shows a streak as a flame and its count.</summary>
    public void ShowStreak(int streak)
    {
        if (standing.Find("Streak") == null)
            standing.Add(Kit.Icon("icons/battle/flame", 30).Named("Streak")).SiblingIndex = 0;
        progress.Text = streak.ToString();
    }

    /// <summary>A small button beside the progress.</summary>
    public Button AddButton(string name, Picture icon, Action onClick) => standing.Add(Kit.IconButton(name, icon, Tone.Slate, onClick, 38));
}
