namespace Backswing.Game.Services;

/// <summary>
/// The headless stand-in for advert breaks: loading succeeds unless LoadSucceeds is cleared, and
/// every break ends as Outcome says, at once; or, while Hold is set, when the test calls Finish.
/// </summary>
public sealed class HeadlessAdPresenter : IAdPresenter
{
    readonly List<AdBreakKind> shown = [];
    readonly Queue<Action<AdOutcome>> open = [];

    public AdOutcome Outcome { get; set; } = AdOutcome.Completed;

    public bool Hold { get; set; }

    public bool LoadSucceeds { get; set; } = true;

    /// <summary>Every break shown so far, in order.</summary>
    public IReadOnlyList<AdBreakKind> Shown => shown;

    public int Loads { get; private set; }

    public int OpenBreaks => open.Count;

    public void LoadRewarded(Action<bool> loaded)
    {
        Loads++;
        loaded(LoadSucceeds);
    }

    public void ShowRewarded(Action<AdOutcome> finished) => Show(AdBreakKind.Rewarded, finished);

    public void ShowInterstitial(Action<AdOutcome> finished) => Show(AdBreakKind.Interstitial, finished);

    /// <summary>Ends the oldest break still open.</summary>
    public void Finish(AdOutcome outcome)
    {
        if (open.Count == 0) throw new InvalidOperationException("No advert break is open");
        open.Dequeue()(outcome);
    }

    void Show(AdBreakKind kind, Action<AdOutcome> finished)
    {
        shown.Add(kind);
        if (Hold) open.Enqueue(finished);
        else finished(Outcome);
    }
}
