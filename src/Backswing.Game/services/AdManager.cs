using System.Runtime.CompilerServices;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Services;

/// <summary>
/// The advertising component: interstitials paced by the publisher's display conditions, and
/// rewarded breaks whose reward (for a continue) is earned only by a break that runs to its end.
/// Presenter callbacks may arrive on any thread; what they decide goes through a locked queue
/// that is drained on the main thread at this component's next Update.
/// The first instance in a scene is the scene's AdInstance; a later one removes itself.
/// </summary>
public sealed class AdManager : Component
{
    static readonly SceneLocal<StrongBox<AdManager?>> Instances = new(static _ => new StrongBox<AdManager?>());

    readonly Queue<Action> pending = new();
    GameCore? gameCore;
    bool rewardedLoaded;
    bool loading;
    bool showing;
    double? lastInterstitialAt;
    int gamesSinceInterstitial;

    /// <summary>Shows the breaks; without one the component offers no breaks at all.</summary>
    public IAdPresenter? presenter;

    /// <summary>The rewarded break now asked for is a continue (touched under the queue's lock).</summary>
    public bool isContinue;

    /// <summary>The scene's advert component, or null when it has none.</summary>
    public static AdManager? AdInstanceIn(Scene scene) =>
        Instances.TryGet(scene, out var box) ? box!.Value : null;

    public override void Awake()
    {
        var box = Instances.Of(Scene);
        if (box.Value is { } first && first != this)
        {
            Scene.Log.Info("A second advert component was removed; the first one stays");
            Scene.Destroy(this);
            return;
        }
        box.Value = this;
    }

    public override void Start() => LoadRewarded();

    public override void OnDestroy()
    {
        if (Instances.TryGet(Scene, out var box) && box!.Value == this) box.Value = null;
    }

    public override void Update()
    {
        Action[] actions;
        lock (pending)
        {
            if (pending.Count == 0) return;
            actions = pending.ToArray();
            pending.Clear();
        }
        foreach (var action in actions) action();
    }

    /// <summary>A rewarded break is ready to show.</summary>
    public bool IsLoadedVideo() => rewardedLoaded && presenter != null;

    /// <summary>Returns at once: shows a rewarded break if one is ready, else starts loading one.</summary>
    public void showRewardVideo(bool isContinue)
    {
        // A request while a break is on screen must not change what that break grants.
        if (presenter == null || showing) return;
        lock (pending) this.isContinue = isContinue;
        if (!rewardedLoaded)
        {
            LoadRewarded();
            return;
        }
        rewardedLoaded = false;
        showing = true;
        presenter.ShowRewarded(RewardedFinished);
    }

    /// <summary>Returns at once; the break shows only when the display conditions allow it.</summary>
    public void showInterstitial()
    {
        gamesSinceInterstitial++;
        if (presenter == null || showing) return;
        var now = Scene.Time.UnscaledElapsedAsDouble;
        var conditions = Marrowkit.StateOf(Scene).Conditions;
        if (!conditions.Allow(now, now - lastInterstitialAt, gamesSinceInterstitial)) return;
        lastInterstitialAt = now;
        gamesSinceInterstitial = 0;
        showing = true;
        presenter.ShowInterstitial(_ => Enqueue(() => showing = false));
    }

    void RewardedFinished(AdOutcome outcome)
    {
        lock (pending)
        {
            if (outcome == AdOutcome.Completed && isContinue)
            {
                isContinue = false;
                pending.Enqueue(GrantContinue);
            }
            pending.Enqueue(() =>
            {
                showing = false;
                LoadRewarded();
            });
        }
    }

    void GrantContinue()
    {
        // A search now, not at waking: the advert component comes before the controller, and a
        // continue is granted long after both are there.
        gameCore ??= FindObjectOfType<GameCore>();
        gameCore?.RewardedReviveWatched(true);
    }

    void LoadRewarded()
    {
        if (presenter == null || loading || rewardedLoaded) return;
        loading = true;
        presenter.LoadRewarded(ok => Enqueue(() =>
        {
            loading = false;
            rewardedLoaded = ok;
        }));
    }

    void Enqueue(Action action)
    {
        lock (pending) pending.Enqueue(action);
    }
}
