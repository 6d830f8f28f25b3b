/*
 * Pages through the children of a node, with arrows, hotkeys and a page number. Build attaches the
 * behaviour to the widget that holds the pages, and both arrows go through ShowPage, which alone
 * changes currentPage. Enabling the node starts again from the first page.
 */
namespace Harnvale;

/// <summary>Shows the children of its node one at a time, between two arrows.</summary>
public sealed class InfoPages : Behaviour
{
    private const float OpeningSeconds = 0.25f;

    public int currentPage;

    private readonly Label pageNumber = Kit.Text("", 20).Muted();
    private readonly Button leftArrow = Kit.IconButton("PreviousPage", "ui/signs/left", Tone.Blue, size: 50);
    private readonly Button rightArrow = Kit.IconButton("NextPage", "ui/signs/right", Tone.Blue, size: 50);

    private IReadOnlyList<Node> pages => Node.Children;

    public static Widget Build(IEnumerable<Widget> pages)
    {
        var book = new InfoPages();
        book.leftArrow.OnClick(book.PreviousPage).Hotkey = Key.Left;
        book.rightArrow.OnClick(book.NextPage).Hotkey = Key.Right;
        var turner =
            new Widget().Sized(300, 50).Holding(book.leftArrow.Pinned(Anchor.Left), book.pageNumber, book.rightArrow.Pinned(Anchor.Right));
        // The behaviour sits on the inner widget and not on the column, or the row of arrows would
        // count as a page.
        return new Column(8, new Widget().Grown().Holding(pages.Select(page => page.Filled())).With(book), turner).Filled();
    }

    public void NextPage() => ShowPage(currentPage + 1);

    public void PreviousPage() => ShowPage(Math.Max(currentPage - 1, 0));

    protected override void OnEnable()
    {
        ShowPage(0);
        // The cast needs a node that is a Widget, as Build provides.
        var book = (Widget)Node;
        book.Alpha = 0;
        book.FadeTo(1, OpeningSeconds);
    }

    private void ShowPage(int page)
    {
        if (page < pages.Count)
        {
            for (var i = 0; i < pages.Count; i++)
                pages[i].Active = i == page;
            currentPage = page;
            // Pages count from 0 but are shown from 1: page 0 of 3 reads 1/3 and hides the left
            // arrow, and page 2 reads 3/3 and hides the right one.
            pageNumber.Text = $"{Terms.Get("Page")} {page + 1}/{pages.Count}";
        }
        leftArrow.Active = page != 0;
        rightArrow.Active = page + 1 != pages.Count;
    }
}
