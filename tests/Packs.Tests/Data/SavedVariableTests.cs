/*
 * Checks the saved variables: which key they store under, when their events fire and how their
 * arithmetic and text behave. A write goes through the bridge into the storage first, then raises
 * OnDataChanged with the new value and after it OnDataObjectChanged. Most tests record the calls
 * in a list or counter, so that order and number can be compared exactly.
 */
using Engine;
using Packs.DataManager;

namespace Packs.Tests.Data;

public sealed class SavedVariableTests : IDisposable
{
    private readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void An_empty_key_stores_under_the_variable_name()
    {
        var lives = _data.Int("Lives");
        lives.Value = 4;

        Assert.Equal("Lives", lives.DataKey);
        Assert.Equal(4, _data.Storage.CurrentData.Entries["Lives"]);
    }

    [Fact]
    public void Two_variables_with_one_key_share_the_value_but_only_the_writer_raises()
    {
        // The value lives in the storage under the key, but subscribers belong to the variable
        // object. So the reader sees 9 without being told about it.
        var writer = _data.Int("A", key: "shared");
        var reader = _data.Int("B", key: "shared");
        var readerEvents = 0;
        reader.OnDataChanged += _ => readerEvents++;

        writer.Value = 9;

        Assert.Equal(9, reader.Value);
        Assert.Equal(0, readerEvents);
    }

    [Fact]
    public void Writing_the_stored_value_raises_both_events_once_in_order_after_storing()
    {
        var score = _data.Int("Score", defaultValue: 3);
        _ = score.Value;
        var seen = new List<string>();
        score.OnDataChanged += v => seen.Add($"changed {v} stored {score.Value}");
        score.OnDataObjectChanged += () => seen.Add("object");

        // Equals what the variable already reads, so the events show that a write is announced
        // without comparing old and new.
        score.Value = 3;

        Assert.Equal(["changed 3 stored 3", "object"], seen);
    }

    [Fact]
    public void Subscriptions_follow_the_list_rules()
    {
        var score = _data.Int("Score");
        var calls = new List<string>();
        void Twice(int v) => calls.Add("twice");
        score.OnDataChanged += Twice;
        score.OnDataChanged += Twice;
        // Subscribes during the call. The OnDataChanged list is fixed once its raising has begun,
        // so "late" misses this write; the OnDataObjectChanged list is only read afterwards, so
        // "same write" is in time.
        score.OnDataChanged += _ =>
        {
            calls.Add("adder");
            score.OnDataChanged += _ => calls.Add("late");
            score.OnDataObjectChanged += () => calls.Add("same write");
        };

        score.Value = 1;
        Assert.Equal(["twice", "twice", "adder", "same write"], calls);

        calls.Clear();
        // Takes away one of the two equal subscriptions, so "twice" appears once below.
        score.OnDataChanged -= Twice;
        // A lambda written here equals no subscribed one, so the removal does nothing and must not
        // throw.
        score.OnDataObjectChanged -= () => calls.Add("never subscribed");
        score.Value = 2;
        // The adder ran again: its new data-changed subscriber waits for the next write, its new
        // object-changed subscriber already runs in this one.
        Assert.Equal(["twice", "adder", "late", "same write", "same write"], calls);
    }

    [Fact]
    public void A_failing_subscriber_reaches_the_writer_after_the_value_is_stored()
    {
        var score = _data.Int("Score");
        var objectEvents = 0;
        score.OnDataChanged += _ => throw new InvalidOperationException("boom");
        score.OnDataObjectChanged += () => objectEvents++;

        // The 7 is stored before the events are raised, so it survives the exception. The
        // exception leaves through the setter and cuts off OnDataObjectChanged.
        Assert.Throws<InvalidOperationException>(() => score.Value = 7);
        Assert.Equal(7, score.Value);
        Assert.Equal(0, objectEvents);
    }

    [Fact]
    public void Read_and_write_operations_work_from_the_current_value()
    {
        var counter = _data.Int("Counter");
        counter.AddInt(-1);
        Assert.Equal(-1, counter.Value);

        counter.Value = int.MaxValue;
        // The addition wraps around on overflow instead of throwing or stopping at the maximum.
        counter.AddInt(1);
        Assert.Equal(int.MinValue, counter.Value);

        var sound = _data.Bool("Sound");
        var reported = new List<bool>();
        sound.OnDataChanged += reported.Add;
        sound.InvertValue();
        Assert.True(sound.Value);
        Assert.Equal([true], reported);

        var money = new MoneyStoreObject("Money", _data.Host.Log) { defaultValue = 250 };
        money.sourceData.objTarget = _data.Bridge;
        var moneyEvents = 0;
        money.OnMoneyChanged += () => moneyEvents++;
        // Works on the default balance: 250 plus 1,000,000 minus 50 gives 1,000,200. ResetMoney
        // then goes to 0, not back to the default of 250, and each of the three calls raises one
        // event.
        money.MaxMoney();
        money.AddMoney(-50);
        Assert.Equal(1_000_200, money.Money);
        money.ResetMoney();
        Assert.Equal(0, money.Money);
        Assert.Equal(3, moneyEvents);
    }

    [Fact]
    public void The_value_text_uses_the_players_regional_format()
    {
        var volume = new SavedDataFloatObject("Volume", _data.Host.Log) { defaultValue = 0.5f };
        volume.sourceData.objTarget = _data.Bridge;
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("0,5", volume.GetValueString());
        }
        finally
        {
            // The culture belongs to the running thread, so it is put back even when the assertion
            // fails; otherwise later tests there would format numbers the German way.
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void A_variable_without_storage_logs_and_fails_without_raising()
    {
        using var host = PackHost.Create(new HostOptions { ConsoleLogLevel = null });
        using var expected = host.Log.ExpectError("IDataStorage cannot be null!");
        var orphan = new SavedDataIntObject("Orphan", host.Log);
        var events = 0;
        orphan.OnDataChanged += _ => events++;

        Assert.Throws<InvalidOperationException>(() => orphan.Value = 1);
        // A read fails just like the write above, which makes two logged errors. The write throws
        // before it reaches its subscribers.
        Assert.Throws<InvalidOperationException>(() => orphan.Value);
        Assert.Equal(2, host.Log.Count(LogLevel.Error, "IDataStorage cannot be null!"));
        Assert.Equal(0, events);
    }
}
