using Orvenne.Engine.Ui;

namespace Orvenne.Engine.Tests.Ui;

public class UiEventTests
{
    [Fact]
    public void A_change_made_while_the_event_fires_takes_effect_from_the_next_call()
    {
        var e = new UiEvent<int>();
        var log = new List<string>();
        Action<int> late = v => log.Add($"late {v}");
        Action<int> second = v => log.Add($"second {v}");
        e.AddListener(v =>
        {
            log.Add($"first {v}");
            if (v == 1)
            {
                e.RemoveListener(second);
                e.AddListener(late);
                // A call made from inside the call sees the change at once.
                e.Invoke(10);
            }
            if (v == 2) e.RemoveAllListeners();
        });
        e.AddListener(second);

        e.Invoke(1);
        Assert.Equal(["first 1", "first 10", "late 10", "second 1"], log);
        log.Clear();
        e.Invoke(2);
        Assert.Equal(["first 2", "late 2"], log);
        log.Clear();
        e.Invoke(3);
        Assert.Empty(log);
        Assert.Equal(0, e.Count);

        // After the nested calls the list takes changes again.
        e.AddListener(second);
        e.AddListener(late);
        Assert.True(e.RemoveListener(late));
        Assert.False(e.RemoveListener(late));
        e.Invoke(4);
        Assert.Equal(["second 4"], log);
    }

    [Fact]
    public void Calls_make_nothing_the_first_included()
    {
        // Listeners added as a screen is made; its first press or hover then calls them in a played frame.
        int heard = 0;
        var click = new UiEvent();
        var enter = new UiEvent<UiEventData>();
        Action count = () => heard++;
        click.AddListener(count);
        enter.AddListener(_ => heard++);
        enter.AddListener(_ => heard++);
        var data = new UiEventData(null);
        long start = AllocationMeter.Start();
        click.Invoke();
        enter.Invoke(data);
        // Listeners bound again as a screen opens again.
        click.RemoveAllListeners();
        click.AddListener(count);
        click.Invoke();
        long made = AllocationMeter.Since(start);
        Assert.Equal(4, heard);
        Assert.Equal(0, made);
    }
}
