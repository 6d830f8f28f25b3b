namespace Harnvale;

/// <summary>The hands that lead a new player to Edit and then to Save. Each shows only while its button does.</summary>
public sealed class BattleHelpUI : Behaviour
{
    private readonly List<Node> helpObj = [];

    public void PointAt(Button button) => helpObj.Add(button.Face.Add(Kit.PointingHand(54).Named("Help").Hidden()));

    public void ShowHelp(bool shown) => helpObj.ForEach(mark => mark.Active = shown);

    protected override void OnEnable() => BackendBattleGM.OnHelp += ShowHelp;

    protected override void OnDisable() => BackendBattleGM.OnHelp -= ShowHelp;
}
