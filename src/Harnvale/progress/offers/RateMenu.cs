/*
 * Decides, when the mode menu is built, whether to open a prompt that leads to the store page.
 * Build adds the hidden prompt to the scene and passes it to Init, which does its work once per
 * run of the program. The run count and the asked mark live in Prefs, so they last between runs.
 */
namespace Harnvale;

/// <summary>Counts the runs that reach the mode menu, and asks a seasoned player once for a rating.</summary>
public static class RateMenu
{
    private const string RunsKey = "NumberTimesOpenedApp";
    private const string AskedKey = "hasAskedToRate";
    private const int Slots = 3;
    private const int LevelsBeforeAsking = 4;
    private const int RunsBeforeAsking = 3;

    public static bool IS_FIRST_TIME_ON_GAME_MENU_THIS_SESSION = true;

    public static void Init(Node prompt)
    {
        if (!IS_FIRST_TIME_ON_GAME_MENU_THIS_SESSION)
            return;
        IS_FIRST_TIME_ON_GAME_MENU_THIS_SESSION = false;
        var (runs, asked) = (Prefs.GetInt(RunsKey), Prefs.GetInt(AskedKey));
        Log.Info("Number of times opened app: " + runs);
        Log.Info("Has already asked to rate: " + asked);
        var best = Enumerable.Range(0, Slots).Max(CampaignData.GetSaveSlotProgress);
        // The count is read before this run is added, so a first run sees 0 and the earliest run
        // that can ask is the fifth, which reads 4. The best save slot must be at 5 or more.
        if (best > LevelsBeforeAsking && runs > RunsBeforeAsking && asked == 0 && Links.Settings.storePage != "")
        {
            prompt.Active = true;
            // Set when the prompt opens, whatever the player then does with it. Without a store
            // page the mark stays unset, so a later run can still ask.
            Prefs.SetInt(AskedKey, 1);
        }
        Prefs.SetInt(RunsKey, runs + 1);
        Prefs.Save();
    }

    public static void Rate(Node prompt)
    {
        Links.Open(Links.Settings.storePage);
        prompt.Active = false;
    }

    [Scene(StringConfig.Scene_PlayMenu)]
    private static void Build(Scene scene)
    {
        var prompt = new Canvas(ShopLayers.Shop).Named(nameof(RateMenu)).Hidden();
        var dialog = Kit.Dialog(Kit.Term("rate_title", 34), Kit.CloseButton(() => prompt.Active = false),
            new Row(6, Enumerable.Range(0, 5).Select(_ => Kit.Sign("star", 64))).Aligned(Align.Centre),
            Kit.Term("offers_rate", 22).Prose(),
            Kit.Button("rate_rate", Tone.Green, () => Rate(prompt)));
        Init(scene.Add(prompt.Holding(Kit.Shade(), dialog.Wide(560))));
    }
}
