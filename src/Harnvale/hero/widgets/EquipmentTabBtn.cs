/*
 * Builds the row of type tabs and passes a click on one to the popup that is showing. The click
 * only filters; the colours change when the sort event of the tab's group arrives.
 */
namespace Harnvale;

/// <summary>A tab that narrows the foremost grid to one type of gear.</summary>
public sealed class EquipmentTabBtn(EquipmentType equipmentType) : Behaviour
{
    /// <summary>The five tabs of a popup, with "all" chosen.</summary>
    public static Row Row(TabEquipmentType tabType) =>
        new(8, HeroUtils.EQUIP_TYPES.Prepend(EquipmentType.All).Select(type => Build(tabType, type)));

    public void BtnTab_Click()
    {
        HeroKit.Play(SoundKey.CLICK);
        // The merging popup is asked first, so it alone is filtered when both are showing.
        if (EquipmentV2.instance is { IsShowing: true } merging)
            merging.FilterTypeOnly(equipmentType);
        else if (HerosV2.instance is { IsShowing: true } hero)
            hero.FilterTypeOnly(equipmentType);
    }

    private static RaisedButton Build(TabEquipmentType tabType, EquipmentType type)
    {
        var tab = new EquipmentTabBtn(type);
        // "All" starts out gold and the others slate, which matches an unfiltered grid before any
        // event has come.
        var btnTab = type == EquipmentType.All
            ? Kit.Button("gear_all", Tone.Gold)
            : Kit.IconButton("", HeroKit.IconOf(type), Tone.Slate);
        // The event carries a plain object, so Equals compares type and value; null or anything
        // else turns the tab slate.
        return btnTab.Named($"{tabType}Tab{type}").Sized(106, 56).OnClick(tab.BtnTab_Click).With(tab)
            .With(Listening.To(EventList.GetTabSortSelectEvent(tabType), chosen =>
                btnTab.Tone = type.Equals(chosen) ? Tone.Gold : Tone.Slate));
    }
}
