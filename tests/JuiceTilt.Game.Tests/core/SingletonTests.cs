/// <summary>
/// Checks how managers are found through their static Instance and how long they live. Reading
/// Instance with no manager present creates a temporary one and logs a warning, and a manager added
/// later takes over the registration from an earlier one. The remaining tests boot the game to
/// check the topping limit of a round and that the managers made at boot are still the same objects
/// at home.
/// </summary>
public class SingletonTests
{
    [Fact]
    public void Asking_for_a_missing_manager_makes_one_temporary_instance_with_one_warning()
    {
        using var host = new GameHost(boot: false);
        GameManager? first = GameManager.Instance;
        GameManager? second = GameManager.Instance;

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal("Temp Instance of GameManager", first.SceneObject.Name);
        // The second read finds the instance made by the first, so the warning is not repeated.
        Assert.Equal(1, host.Log.Count("No instance of GameManager, a temporary one is created."));
    }

    [Fact]
    public void Of_two_managers_the_one_created_last_is_registered_and_neither_is_destroyed()
    {
        using var host = new GameHost(boot: false);
        GameManager a = host.Runtime.Create("a").AddComponent<GameManager>();
        // Adding the second manager moves the registration to it, so the order of these two lines
        // decides the result.
        GameManager b = host.Runtime.Create("b").AddComponent<GameManager>();
        host.Run(0.1);
        Assert.Same(b, GameManager.Instance);
        Assert.True(a.IsAlive);
    }

    [Fact]
    public void The_glass_is_full_at_fifteen_toppings_and_a_new_game_empties_it()
    {
        using var host = new GameHost();
        host.RunToHome();
        GameManager manager = GameManager.Instance!;
        // The limit lies between these two values: 14 leaves room for one more topping and 15 is
        // full.
        manager.amountToppingItem = 14;
        Assert.False(manager.IsFull());
        manager.amountToppingItem = 15;
        Assert.True(manager.IsFull());

        var juice = DataManager.Instance!.GetAsset<Juice>()!.GetItem(0)!;
        manager.StartGame(juice);
        Assert.Equal(0, manager.amountToppingItem);
        Assert.Same(juice, manager.GetCurrentJuice());
    }

    [Fact]
    public void The_long_lived_managers_survive_every_scene_load()
    {
        using var host = new GameHost();
        // Both references are taken before the scenes change, so comparing them afterwards would
        // reveal a manager that had been replaced on the way.
        Master master = Master.Instance!;
        DataManager data = DataManager.Instance!;
        host.RunToHome();
        Assert.Same(master, Master.Instance);
        Assert.Same(data, DataManager.Instance);
        Assert.Equal(60, host.Runtime.Clock.TargetFrameRate);
        Assert.Equal(0, host.Runtime.Clock.VSyncCount);
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.StartsWith("No instance of", StringComparison.Ordinal));
    }
}
