/*
 * Tests paging through a horizontal scroll view one page at a time. The constructor builds a
 * canvas, a view and three pages, lets a frame pass, and then attaches the pager to the view.
 * Tests call Next or Previous and run frames until the pager reports that it has stopped, then
 * compare its index with the view's normalized position.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Tests.UI;

public sealed class ScrollNavigationTests : IDisposable
{
    private readonly ShellFixture game = new("Menu");
    private readonly ScrollNavigation pager;
    private readonly ScrollView view;

    /// <summary>Three pages of 400 in a 400-wide view: page 1 is half way, page 2 the end.</summary>
    public ScrollNavigationTests()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var viewObject = new SceneObject("View", canvas.Transform);
        viewObject.AddComponent<UiRect>().SizeDelta = new Vector2(400, 300);
        view = viewObject.AddComponent<ScrollView>();
        var content = new SceneObject("Content", viewObject.Transform).AddComponent<UiRect>();
        content.SizeDelta = new Vector2(1200, 300);
        for (var i = 0; i < 3; i++) new SceneObject($"Page {i}", content.Transform).AddComponent<UiRect>();
        view.Content = content;
        view.Vertical = false;
        game.Frames(1);

        pager = viewObject.AddComponent<ScrollNavigation>();
        pager.scrollRect = view;
        pager.content = content;
        game.Frames(1);
    }

    public void Dispose() => game.Dispose();

    private void Settle() => game.FramesUntil(() => !pager.isScrolling);

    [Fact]
    public void NextPagesRightAndStopsAtTheLastPage()
    {
        // The page width comes from the content: 1200 over three pages gives 400.
        Assert.Equal(400f, pager.scrollItemWidth);
        pager.Next();
        Assert.True(pager.isScrolling);
        // A call made while a scroll is running is dropped, so the index is 1 and not 2.
        pager.Next();
        Assert.Equal(1, pager.currentIndex);
        Settle();
        // The content can travel 1200 - 400 = 800, so page 1 at offset 400 reads 0.5.
        Assert.Equal(0.5f, view.NormalizedPosition.X, 3);

        pager.Next();
        Settle();
        pager.Next();
        Settle();
        Assert.Equal(2, pager.currentIndex);
        Assert.Equal(1f, view.NormalizedPosition.X, 3);
    }

    [Fact]
    public void PreviousOnTheFirstPageScrollsToTheStart()
    {
        // Starting off a page boundary gives Previous something to do: the index can't go below 0,
        // yet the view must still scroll back.
        view.NormalizedPosition = new Vector2(0.3f, 0f);
        pager.Previous();
        Settle();
        Assert.Equal(0, pager.currentIndex);
        Assert.Equal(0f, view.NormalizedPosition.X);
    }
}
