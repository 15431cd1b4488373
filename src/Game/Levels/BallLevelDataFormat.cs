using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace GameComponents.Levels;

/// <summary>
/// A level record as stored in the level files. Absent keys keep their defaults; the writer always
/// writes every key, in one fixed order, and the star thresholds last when the record has them.
/// </summary>
public sealed class BallLevelDataFormat
{
    // A record made in code may hold a non-finite number; writing it for the log must not fail.
    private static readonly JsonSerializerOptions WriterOptions = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    public bool enableBuffHelper;
    public bool canRotate;
    public Vector2 rotateCenter;
    public int ballCount;
    public BallLevelIcon ballLevelIcon;
    public int requireTargetRecuse;
    public List<BallData>? ballsData;
    public SourceBallType sourceBallType;
    public Vector2 sourceBallData;

    /// <summary>The colours the launcher deals, when the level names them; otherwise every colour on the board.</summary>
    public List<string>? launcherColours;

    /// <summary>The level's own star thresholds, as fractions of its maximum score; none keeps the defaults.</summary>
    public float[]? starsPercent;

    /// <summary>
    /// Reads a record. A text that is not a JSON object, a value of the wrong kind, a number that is not
    /// finite as a float, or a key given twice in one object gives the empty record (no balls) and is
    /// reported to <paramref name="onParseError"/>.
    /// </summary>
    public static BallLevelDataFormat FromJson(string jsonString, Action<string>? onParseError = null)
    {
        var data = new BallLevelDataFormat();
        if (string.IsNullOrWhiteSpace(jsonString))
        {
            return data;
        }

        try
        {
            if (JsonNode.Parse(jsonString) is not JsonObject root)
            {
                onParseError?.Invoke("Level JSON is not an object.");
                return new BallLevelDataFormat();
            }

            Read(root, data);
            return data;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            onParseError?.Invoke("Level JSON cannot be read: " + exception.Message);
            return new BallLevelDataFormat();
        }
    }

    public static List<BallData> JsonToBallData(JsonNode? jsonNode)
    {
        var list = new List<BallData>();
        if (jsonNode is not JsonArray array)
        {
            return list;
        }

        foreach (var child in array)
        {
            list.Add(new BallData
            {
                position = JsonNodeToVector2(child?["position"]),
                ballTypeId = child?["ballTypeId"]?.GetValue<string>() ?? string.Empty,
            });
        }

        return list;
    }

    public static JsonObject Vector2ToJsonNode(Vector2 v) => new()
    {
        ["x"] = v.X,
        ["y"] = v.Y,
    };

    /// <summary>A missing node, "x" or "y" reads as 0; a number too large for a float cannot be read.</summary>
    public static Vector2 JsonNodeToVector2(JsonNode? node) => new(ReadFloat(node?["x"]), ReadFloat(node?["y"]));

    /// <summary>Compact JSON with every key, in the fixed order.</summary>
    public string ToJson()
    {
        var root = new JsonObject
        {
            ["enableBuffHelper"] = enableBuffHelper,
            ["canRotate"] = canRotate,
            ["rotateCenter"] = Vector2ToJsonNode(rotateCenter),
            ["ballCount"] = ballCount,
            ["ballLevelIcon"] = (int)ballLevelIcon,
            ["requireTargetRecuse"] = requireTargetRecuse,
            ["ballsData"] = BallsDataToJson(),
            ["sourceBallType"] = (int)sourceBallType,
            ["sourceBallData"] = Vector2ToJsonNode(sourceBallData),
        };

        // Only made levels name the launcher's colours; the other records keep their shape.
        if (launcherColours is { Count: > 0 })
        {
            root["launcherColours"] = new JsonArray([.. launcherColours.Select(id => (JsonNode?)JsonValue.Create(id))]);
        }

        if (starsPercent is not null)
        {
            root["starsPercent"] = new JsonArray([.. starsPercent.Select(percent => (JsonNode?)percent)]);
        }

        return root.ToJsonString(WriterOptions);
    }

    public JsonArray BallsDataToJson()
    {
        var array = new JsonArray();
        foreach (var ball in ballsData ?? [])
        {
            JsonNode item = new JsonObject
            {
                ["position"] = Vector2ToJsonNode(ball.position),
                ["ballTypeId"] = ball.ballTypeId,
            };
            array.Add(item);
        }

        return array;
    }

    private static void Read(JsonObject root, BallLevelDataFormat data)
    {
        if (root.TryGetPropertyValue("enableBuffHelper", out var buff))
        {
            data.enableBuffHelper = ReadBool(buff);
        }

        if (root.TryGetPropertyValue("canRotate", out var rotate))
        {
            data.canRotate = ReadBool(rotate);
            data.rotateCenter = data.canRotate && root.TryGetPropertyValue("rotateCenter", out var center)
                ? JsonNodeToVector2(center)
                : Vector2.Zero;
        }

        if (root.TryGetPropertyValue("ballCount", out var count))
        {
            data.ballCount = ReadInt(count);
        }

        if (root.TryGetPropertyValue("ballLevelIcon", out var icon))
        {
            data.ballLevelIcon = (BallLevelIcon)ReadInt(icon);
        }

        if (root.TryGetPropertyValue("requireTargetRecuse", out var targets))
        {
            data.requireTargetRecuse = ReadInt(targets);
        }

        if (root.TryGetPropertyValue("ballsData", out var balls))
        {
            data.ballsData = JsonToBallData(balls);
        }

        if (root.TryGetPropertyValue("sourceBallType", out var sourceType))
        {
            data.sourceBallType = (SourceBallType)ReadInt(sourceType);
        }

        if (root.TryGetPropertyValue("sourceBallData", out var sourceData))
        {
            data.sourceBallData = JsonNodeToVector2(sourceData);
        }

        if (root.TryGetPropertyValue("launcherColours", out var colours))
        {
            data.launcherColours = colours is JsonArray array
                ? [.. array.Select(node => node?.GetValue<string>() ?? string.Empty)]
                : throw new FormatException("\"launcherColours\" is not a list of colours.");
        }

        if (root.TryGetPropertyValue("starsPercent", out var stars))
        {
            data.starsPercent = stars is JsonArray list
                ? [.. list.Select(ReadFloat)]
                : throw new FormatException("\"starsPercent\" is not a list of numbers.");
        }
    }

    private static bool ReadBool(JsonNode? node) => node?.GetValue<bool>() ?? false;

    private static int ReadInt(JsonNode? node) => node?.GetValue<int>() ?? 0;

    private static float ReadFloat(JsonNode? node)
    {
        var value = node?.GetValue<float>() ?? 0f;
        return float.IsFinite(value) ? value : throw new FormatException($"the number {node!.ToJsonString()} is not finite as a float.");
    }
}
