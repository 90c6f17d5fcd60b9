/*
 * Checks what happens when a component's Awake looks for another component that the scene does not
 * hold. Rudder demands a Helm through Require, while Sail only asks through Optional. Under a
 * headless host the failed demand throws out of AddComponent; in a scene with PartnersRequired off
 * it becomes a warning and a disabled component.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Core;

public sealed class PartnerTests
{
    sealed class Helm : Component;

    sealed class Rudder : Component
    {
        public Helm Helm { get; private set; } = null!;
        public bool Woke { get; private set; }
        public int Updates { get; private set; }

        /// <summary>
        /// Woke is set after Require, so it stays false when the demand for a Helm fails and Awake
        /// is cut short.
        /// </summary>
        public override void Awake()
        {
            Helm = Require<Helm>();
            Woke = true;
        }

        public override void Update() => Updates++;
    }

    sealed class Sail : Component
    {
        public Helm? Helm { get; private set; }

        public override void Awake() => Helm = Optional<Helm>();
    }

    static Scene WindowLikeScene(RecordingLog log) => new(new SceneServices { Log = log, PartnersRequired = false });

    [Fact]
    public void HeadlessARequiredPartnerMissing_FailsAtWakeUp_NamingTheComponentAndThePartner()
    {
        var host = new HeadlessHost();

        var e = Assert.Throws<MissingPartnerException>(() => host.Scene.Add(new SceneObject("Stern")).AddComponent(new Rudder()));

        Assert.Equal("Rudder on 'Stern' needs a Helm in the scene, and there is none", e.Message);
        Assert.Equal(nameof(Helm), e.Partner);
    }

    [Fact]
    public void AHeadlessRunThatLogsFailures_StillFailsOnAMissingPartner()
    {
        var host = new HeadlessHost(strict: false);

        Assert.Throws<MissingPartnerException>(() => host.Scene.Add(new SceneObject("Stern")).AddComponent(new Rudder()));
    }

    [Fact]
    public void InTheWindow_AMissingPartnerWarnsOncePerKind_AndTheComponentStaysSwitchedOff()
    {
        var log = new RecordingLog();
        var scene = WindowLikeScene(log);

        // ToList adds the three rudders once; a lazy Select would build and add fresh ones each
        // time an assertion walked it.
        var rudders = Enumerable.Range(0, 3).Select(i => scene.Add(new SceneObject($"Stern {i}")).AddComponent(new Rudder())).ToList();
        scene.Frame(1 / 60f);

        Assert.All(rudders, r => Assert.False(r.Woke));
        Assert.All(rudders, r => Assert.False(r.Enabled));
        Assert.All(rudders, r => Assert.Equal(0, r.Updates));
        // Three rudders fail but one warning is logged, and it names the first, on 'Stern 0'.
        var warning = Assert.Single(log.Warnings);
        Assert.Contains("Rudder on 'Stern 0' needs a Helm", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void APartnerThatIsThere_IsFound_AndAnOptionalOneMissingSaysNothing()
    {
        var host = new HeadlessHost();
        // The sail must be added before the helm: its Awake finds none and keeps null, while the
        // rudder added last finds the helm.
        var sail = host.Scene.Add(new SceneObject("Mast")).AddComponent(new Sail());
        var helm = host.Scene.Add(new SceneObject("Wheel")).AddComponent(new Helm());

        var rudder = host.Scene.Add(new SceneObject("Stern")).AddComponent(new Rudder());

        Assert.Null(sail.Helm);
        Assert.Same(helm, rudder.Helm);
        Assert.Empty(host.Log.Warnings);
    }
}
