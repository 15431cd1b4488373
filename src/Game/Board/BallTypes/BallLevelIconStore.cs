using Engine;
using GameComponents.Levels;

namespace GameComponents.BallTypes;

/// <summary>The picture of each level icon. It must hold at least one entry.</summary>
public sealed class BallLevelIconStore(Log log)
{
    public List<Data> data = [];

    /// <summary>The icon's picture, or the first entry's when no entry has that icon.</summary>
    public Sprite? GetSprite(BallLevelIcon icon)
    {
        foreach (var entry in data)
        {
            if (entry.id == icon)
            {
                return entry.sprite;
            }
        }

        return data.Count > 0 ? data[0].sprite : null;
    }

    public BallLevelIcon GetLevelIcon(Sprite? sprite)
    {
        foreach (var entry in data)
        {
            if (ReferenceEquals(entry.sprite, sprite))
            {
                return entry.id;
            }
        }

        log.Error("Cannot Find Any BallLevelIcon Of Sprite " + sprite?.Name + "! RETURN PANDA! No level icon has this picture; the panda icon stands in.");
        return BallLevelIcon.Panda;
    }

    public sealed class Data
    {
        public BallLevelIcon id;
        public Sprite? sprite;
    }
}
