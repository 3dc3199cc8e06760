/*
 * Checks the spacing between unrequested full-screen adverts, where its value comes from, and that
 * a pause advert does not cover resumed play. The first two tests launch the services alone, with
 * optional settings and remote files in place beforehand. The last plays a shoot-out with the
 * services created during its set-up. GameConstants holds the spacing in static fields, so a test
 * that needs a certain value sets it after the launch.
 */
using Soccer.Engine;
using Soccer.Game.Content.Scenes;
using Soccer.Game.Core;
using Soccer.Game.Services;
using Soccer.Game.Tests.Modes;

namespace Soccer.Game.Tests.Services;

// How often the adverts the player did not ask for may come, and where they may not.
public class AdvertPacingTests
{
    /// <summary>
    /// Either file may be left out, in which case nothing is written for it. Three frames run after
    /// start-up so that the remote values have been dealt with before a test reads them.
    /// </summary>
    private sealed class Launch : ServicesFixture
    {
        public Launch(string? adSettings = null, string? activeRemote = null) : base(beforeStart: folder =>
        {
            if (adSettings != null) File.WriteAllText(Path.Combine(folder, AdSettings.FileName), adSettings);
            if (activeRemote != null) File.WriteAllText(Path.Combine(folder, LocalRemoteConfig.ActiveFileName), activeRemote);
        }) => Game.Frames(3);

        public TestGame G => Game;
        public SimulatedAdNetwork Network => Net;
        public void Watch() => WatchVideoToTheEnd();
        public void Close() => CloseInterstitial();
    }

    [Fact]
    public void With_no_remote_file_the_publishers_pacing_is_served_and_holds_from_the_next_launch()
    {
        string active;
        using (var first = new Launch())
        {
            // Remote values reach the game one launch late: this one keeps the built-in spacing.
            Assert.Equal(1, GameConstants.adDelay);
            // The text is read before the first launch is disposed and handed to the second, which
            // stands for the next start of the game.
            active = File.ReadAllText(Path.Combine(first.G.DataFolder, LocalRemoteConfig.ActiveFileName));
        }
        using var second = new Launch(activeRemote: active);
        Assert.Equal(30, GameConstants.adDelay);
        Assert.Equal(2, GameConstants.adCount_goal);
    }

    [Theory]
    [InlineData("interstitial")]
    [InlineData("static")]
    [InlineData("rewarded")]
    public void No_interstitial_or_static_advert_follows_any_full_screen_advert_inside_the_spacing(string first)
    {
        using var launch = new Launch(adSettings: """{"staticAdUnitId": "sim-static"}""");
        GameConstants.adDelay = 30;
        // With a spacing of 30 seconds, 31 seconds of waiting keep the start of the game from
        // blocking the first advert.
        launch.G.Advance(31f);
        switch (first)
        {
            case "interstitial": OutsideServices.ShowInterstitial(); break;
            case "static": OutsideServices.ShowStaticAd(); break;
            default: OutsideServices.ShowRewardedVideo(); break;
        }
        Assert.NotNull(launch.Network.Showing);
        if (first == "rewarded") launch.Watch(); else launch.Close();
        // Two seconds after the close both requests must be refused. Another 29 make 31, just past
        // the spacing, and the interstitial is allowed again.
        launch.G.Advance(2f);

        OutsideServices.ShowInterstitial();
        OutsideServices.ShowStaticAd();
        Assert.Null(launch.Network.Showing);
        launch.G.Advance(29f);
        OutsideServices.ShowInterstitial();
        Assert.Equal(AdFormat.Interstitial, launch.Network.Showing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pause_panels_advert_never_falls_over_a_shoot_out_the_player_has_resumed(bool resumeAtOnce)
    {
        using var s = new ShootOutFixture(setUp: () => { KeptServices.EnsureCreated(); PluginServices.Create(); });
        // The short spacing has run out after the 2 seconds below, so only the resume can keep the
        // advert away.
        GameConstants.adDelay = 1;
        s.Game.Advance(2f);
        s.Listener.pauseButtonClicked();
        s.Game.Frames(2);
        var pause = GameObject.FindObjectOfType<PauseMenuListener>()!;
        if (resumeAtOnce) pause.ResumeButtonClicked();
        s.Game.Advance(2f);
        var net = (SimulatedAdNetwork)AdController.instance.network!;
        Assert.Equal(resumeAtOnce ? null : AdFormat.Interstitial, net.Showing);
        // Having no advert is not enough: time must run at full speed and the next kick must be
        // offered.
        if (resumeAtOnce)
        {
            Assert.Equal(1f, Time.TimeScale);
            Assert.True(s.Game.RunUntil(() => s.Listener.KickPanelOpen, 20f), "the shoot-out goes on");
        }
    }
}
