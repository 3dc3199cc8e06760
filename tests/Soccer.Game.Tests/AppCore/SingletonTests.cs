/*
 * Checks the two generic singleton bases through small subclasses made for the purpose. Both keep
 * their instance in static state that outlives a test, so each test calls ResetStatics before its
 * first use and again at the end.
 */
using Soccer.Engine;
using Soccer.Game.Core;

namespace Soccer.Game.Tests.AppCore;

/// <summary>
/// An own type argument gives this test its own static fields, apart from those of the game's real
/// singletons.
/// </summary>
public sealed class OneLauncher : Singleton<OneLauncher> { }

public sealed class OneFacade : GenericSingletonClass<OneFacade> { }

public class SingletonTests
{
    [Fact]
    public void The_singleton_is_made_once_kept_across_loads_and_not_remade_after_it_was_destroyed()
    {
        using var game = TestGame.Start();
        Singleton<OneLauncher>.ResetStatics();
        game.LoadScene("MainMenuScene");
        var a = OneLauncher.Instance;
        Assert.NotNull(a);
        Assert.Equal("~OneLauncher", a!.GameObject.Name);
        Assert.Same(a, OneLauncher.Instance);
        game.LoadScene("SplashScene");
        Assert.Same(a, OneLauncher.Instance);
        // After this the instance is known to have been destroyed, so Instance must return null
        // and not quietly make a new object.
        EngineObject.Destroy(a.GameObject);
        game.Frames(1);
        Assert.Null(OneLauncher.Instance);
        Singleton<OneLauncher>.ResetStatics();
    }

    [Fact]
    public void A_second_generic_singleton_destroys_itself()
    {
        using var game = TestGame.Start();
        GenericSingletonClass<OneFacade>.ResetStatics();
        var first = OneFacade.Instance;
        // The first instance exists already, so the copy has to give way; one frame lets its
        // removal take effect.
        new GameObject("Copy").AddComponent<OneFacade>();
        game.Frames(1);
        Assert.Same(first, OneFacade.Instance);
        Assert.Single(GameObject.FindObjectsOfType<OneFacade>());
        GenericSingletonClass<OneFacade>.ResetStatics();
    }
}
