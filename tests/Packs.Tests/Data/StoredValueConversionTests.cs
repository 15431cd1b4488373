/*
 * Checks how a stored value becomes the type a caller asks for, without a host or files.
 * Conversions that succeed come from a table and are read through DataDict, while those that fail
 * call StoredValueConversion directly. The last test covers a key that is not there, where reading
 * also stores the default.
 */
using System.Globalization;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;
using Tests.Shared.DataRecords;

namespace Packs.Tests.Data;

public sealed class StoredValueConversionTests
{
    /// <summary>
    /// Halves round to the even neighbour: 2.5 gives 2, 3.5 gives 4 and -3.5 gives -4, where a cast
    /// would cut to 3 and -3. For bool, anything but zero is true, so 0.25 is not rounded to 0
    /// first.
    /// </summary>
    public static TheoryData<object, Type, object> Conversions => new()
    {
        { 3, typeof(float), 3f },
        { 2.5f, typeof(int), 2 },
        { 3.5f, typeof(int), 4 },
        { 2.5d, typeof(int), 2 },
        { -3.5d, typeof(long), -4L },
        { true, typeof(int), 1 },
        { false, typeof(double), 0d },
        { 0.25f, typeof(bool), true },
        { 0L, typeof(bool), false },
        { "42", typeof(int), 42 },
        { "True", typeof(bool), true },
        { 7L, typeof(int), 7 },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void Stored_values_convert_like_the_platform(object stored, Type requested, object expected)
    {
        var data = new DataDict();
        data.SetData("k", stored);
        // The type is known only from the table row, so the generic method is built by reflection.
        // The lookup by name alone throws if GetData gains a public overload.
        var read = typeof(DataDict).GetMethod(nameof(DataDict.GetData))!.MakeGenericMethod(requested);

        // The key exists, so the default passed here is not the result. Invoke would wrap a
        // failure in a TargetInvocationException.
        Assert.Equal(expected, read.Invoke(data, ["k", Activator.CreateInstance(requested) ?? string.Empty]));
    }

    [Fact]
    public void Text_parses_in_the_regional_format()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // German text uses the comma as decimal separator, so 1,5 means one and a half.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(1.5, StoredValueConversion.To<double>("1,5"));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Impossible_conversions_fail_to_the_caller()
    {
        Assert.Throws<OverflowException>(() => StoredValueConversion.To<int>(1e20));
        Assert.Throws<OverflowException>(() => StoredValueConversion.To<int>(float.NaN));
        Assert.Throws<FormatException>(() => StoredValueConversion.To<int>("many"));
        Assert.Throws<InvalidCastException>(() => StoredValueConversion.To<PortVisit>(new SerializedColor()));
        Assert.Throws<InvalidCastException>(() => StoredValueConversion.To<int>(new PortVisit()));
        // Null cannot become a value type, but it passes through as null for a reference type such
        // as string.
        Assert.Throws<InvalidCastException>(() => StoredValueConversion.To<int>(null));
        Assert.Null(StoredValueConversion.To<string>(null));
    }

    [Fact]
    public void A_missing_key_is_recorded_with_the_default()
    {
        var data = new DataDict();

        Assert.Equal(5, data.GetData("lives", 5));
        Assert.Equal(5, data.Entries["lives"]);
        // The first read stored 5, so the new default of 9 has no effect.
        Assert.Equal(5, data.GetData("lives", 9));
    }
}
