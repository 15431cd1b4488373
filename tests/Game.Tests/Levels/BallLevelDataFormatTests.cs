/*
 * Checks how a level record is read from JSON and written back. Reading is all or nothing: missing
 * keys take defaults, but one unusable value turns the whole text into a record without balls and
 * is reported through the optional callback. Writing always gives the same keys in the same order,
 * apart from the star thresholds, which appear only when set. The round trips at the end tie the
 * two together by comparing both the text and the values.
 */
using System.Numerics;
using GameComponents.Levels;

namespace Game.Tests.Levels;

public sealed class BallLevelDataFormatTests
{
    [Fact]
    public void A_record_with_only_balls_takes_every_default()
    {
        // Even the ball is incomplete: its missing x becomes 0 and its missing type an empty
        // string, not null.
        var data = BallLevelDataFormat.FromJson("""{"ballsData":[{"position":{"y":1.5}}]}""");

        Assert.False(data.enableBuffHelper);
        Assert.False(data.canRotate);
        Assert.Equal(Vector2.Zero, data.rotateCenter);
        Assert.Equal(0, data.ballCount);
        Assert.Equal(BallLevelIcon.Panda, data.ballLevelIcon);
        Assert.Equal(0, data.requireTargetRecuse);
        Assert.Equal(SourceBallType.TopDefine, data.sourceBallType);
        Assert.Equal(Vector2.Zero, data.sourceBallData);
        var ball = Assert.Single(data.ballsData!);
        Assert.Equal(new Vector2(0f, 1.5f), ball.position);
        Assert.Equal(string.Empty, ball.ballTypeId);
    }

    /// <summary>
    /// The centre counts only together with 'canRotate: true'. If the flag is false or missing, a
    /// centre in the text is dropped and reads as zero.
    /// </summary>
    [Theory]
    [InlineData("\"canRotate\":false,\"rotateCenter\":{\"x\":2,\"y\":3}", 0f, 0f)]
    [InlineData("\"rotateCenter\":{\"x\":2,\"y\":3}", 0f, 0f)]
    [InlineData("\"canRotate\":true", 0f, 0f)]
    [InlineData("\"canRotate\":true,\"rotateCenter\":{\"x\":2,\"y\":3}", 2f, 3f)]
    public void Rotation_centre_is_read_only_for_a_rotating_level(string keys, float x, float y) =>
        Assert.Equal(new Vector2(x, y), BallLevelDataFormat.FromJson("{" + keys + "}").rotateCenter);

    /// <summary>
    /// ballsData is null here, which keeps a text without any record apart from a record whose list
    /// of balls is empty.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_text_is_a_record_without_balls(string text) =>
        Assert.Null(BallLevelDataFormat.FromJson(text).ballsData);

    /// <summary>
    /// The number 1e39 is good JSON and fits a double, but is beyond the largest float, about
    /// 3.4e38, so it is refused instead of becoming infinity. A key given twice is refused even
    /// when both values are numbers, as with the two x values.
    /// </summary>
    [Theory]
    [InlineData("{\"ballCount\": 3, \"ballsData\": [")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ballCount\": \"many\", \"ballsData\": []}")]
    [InlineData("{\"ballsData\": [{\"ballTypeId\": 7}]}")]
    [InlineData("{\"ballCount\": 5, \"ballsData\": [{\"position\": {\"x\": 1e39, \"y\": 0}}]}")]
    [InlineData("{\"ballCount\": 5, \"ballsData\": [{\"position\": {\"x\": 0, \"y\": -1e300}}]}")]
    [InlineData("{\"ballCount\": 5, \"ballsData\": [], \"sourceBallData\": {\"y\": 1e39}}")]
    [InlineData("{\"ballCount\": 5, \"ballsData\": [], \"canRotate\": true, \"rotateCenter\": {\"x\": -1e39}}")]
    [InlineData("{\"ballCount\": 5, \"ballCount\": \"x\", \"ballsData\": []}")]
    [InlineData("{\"ballCount\": 5, \"ballsData\": [{\"position\": {\"x\": 1, \"x\": 2}}]}")]
    [InlineData("{\"ballCount\": 5, \"ballsData\": [], \"starsPercent\": 0.5}")]
    [InlineData("{\"ballCount\": 5, \"ballsData\": [], \"starsPercent\": [0.5, \"high\"]}")]
    [InlineData("{\"ballCount\": 5, \"ballsData\": [], \"starsPercent\": [0.5, 1e39]}")]
    public void A_malformed_text_is_reported_and_reads_as_a_record_without_balls(string text)
    {
        var errors = new List<string>();
        var data = BallLevelDataFormat.FromJson(text, errors.Add);
        Assert.Null(data.ballsData);
        // Several of the texts hold a usable ballCount of 5, so 0 shows that nothing read before
        // the mistake is kept.
        Assert.Equal(0, data.ballCount);
        // One report per text, however the reading failed, with a fixed beginning that covers
        // syntax errors and wrong values alike.
        var error = Assert.Single(errors);
        Assert.StartsWith("Level JSON ", error);
    }

    [Fact]
    public void A_record_made_in_code_with_a_non_finite_number_still_writes()
    {
        // JSON has no number for NaN or infinity, so they are written as quoted words. Reading
        // refuses such sizes, so only a record built in code can hold them.
        var data = new BallLevelDataFormat { ballsData = [new() { position = new Vector2(float.NaN, float.PositiveInfinity) }] };

        Assert.Contains("\"position\":{\"x\":\"NaN\",\"y\":\"Infinity\"}", data.ToJson());
    }

    [Fact]
    public void Writing_uses_the_fixed_key_order_and_compact_form()
    {
        // The input has its keys out of order, y before x included, and leaves most of them out.
        // The output must put them in the fixed order and write the defaults in full.
        var data = BallLevelDataFormat.FromJson("""{"sourceBallData":{"y":-0.5},"ballsData":[{"ballTypeId":"Red","position":{"y":0,"x":1}}],"ballCount":12}""");

        Assert.Equal(
            """{"enableBuffHelper":false,"canRotate":false,"rotateCenter":{"x":0,"y":0},"ballCount":12,"ballLevelIcon":0,"requireTargetRecuse":0,"ballsData":[{"position":{"x":1,"y":0},"ballTypeId":"Red"}],"sourceBallType":0,"sourceBallData":{"x":0,"y":-0.5}}""",
            data.ToJson());
    }

    [Fact]
    public void A_record_written_by_the_game_reads_back_equal()
    {
        // The values differ from their defaults, so a key lost on the way would show. The very
        // small 1e-7 and the fractions test that floats are written with enough digits.
        var original = new BallLevelDataFormat
        {
            enableBuffHelper = true,
            canRotate = true,
            rotateCenter = new Vector2(4.5f, -3.0310888f),
            ballCount = 33,
            ballLevelIcon = BallLevelIcon.Star,
            requireTargetRecuse = 4,
            ballsData =
            [
                new() { position = new Vector2(-0.5f, -0.8660254f), ballTypeId = "RedBlue" },
                new() { position = new Vector2(1e-7f, 123.456f), ballTypeId = "Target" },
            ],
            sourceBallType = SourceBallType.TargetBall,
            sourceBallData = new Vector2(0.1f, -3.5f),
        };

        var text = original.ToJson();
        var copy = BallLevelDataFormat.FromJson(text);

        Assert.Equal(text, copy.ToJson());
        // Equal texts alone would not show a rounding made while writing, as both texts would be
        // rounded alike. Comparing the floats exactly does.
        Assert.Equal(original.rotateCenter, copy.rotateCenter);
        Assert.Equal(original.sourceBallData, copy.sourceBallData);
        Assert.Equal(original.ballsData.Select(b => (b.position, b.ballTypeId)), copy.ballsData!.Select(b => (b.position, b.ballTypeId)));
        Assert.Equal((true, true, 33, BallLevelIcon.Star, 4, SourceBallType.TargetBall), (copy.enableBuffHelper, copy.canRotate, copy.ballCount, copy.ballLevelIcon, copy.requireTargetRecuse, copy.sourceBallType));
    }

    [Fact]
    public void Star_thresholds_are_written_last_and_only_when_the_record_has_them()
    {
        var data = BallLevelDataFormat.FromJson("""{"starsPercent":[0.45,0.8125,1.2],"ballCount":3,"ballsData":[]}""");

        Assert.Equal([0.45f, 0.8125f, 1.2f], data.starsPercent!);
        // The thresholds come after sourceBallData, so a record without them has the same text as
        // if the key did not exist.
        Assert.EndsWith(""","sourceBallData":{"x":0,"y":0},"starsPercent":[0.45,0.8125,1.2]}""", data.ToJson());
        Assert.Equal(data.ToJson(), BallLevelDataFormat.FromJson(data.ToJson()).ToJson());
        Assert.DoesNotContain("starsPercent", new BallLevelDataFormat { ballsData = [] }.ToJson());
    }

    [Fact]
    public void A_non_rotating_record_loses_only_its_rotation_centre()
    {
        // The centre is set while canRotate stays false, so it does not survive the round trip.
        // The empty list does, and comes back empty rather than null.
        var original = new BallLevelDataFormat { rotateCenter = new Vector2(1f, 2f), ballsData = [] };
        var copy = BallLevelDataFormat.FromJson(original.ToJson());
        Assert.Equal(Vector2.Zero, copy.rotateCenter);
        Assert.Empty(copy.ballsData!);
    }
}
