using System.Numerics;
using Engine;

namespace App.Art;

/// <summary>The pictures of the flying specials, painted once per host when first flown (many levels have none).</summary>
public sealed class FlyerArt
{
    private const float RocketPixelsPerUnit = 160f;
    private const float MeteorPixelsPerUnit = 110f;
    private const float FairyPixelsPerUnit = 150f;

    public FlyerArt()
    {
        // The rocket's nose leads, so its pivot sits near the front of the hull.
        Rocket = SpritePainter.PaintWhenDrawn("FlyingRocket", FlyerPictures.RocketWidth, FlyerPictures.RocketHeight, FlyerPictures.Rocket, new Vector2(0.78f, 0.5f), RocketPixelsPerUnit);
        Meteor = SpritePainter.PaintWhenDrawn("FlyingMeteor", FlyerPictures.MeteorSize, FlyerPictures.MeteorSize, FlyerPictures.Meteor, new Vector2(0.5f), MeteorPixelsPerUnit);
        MeteorImpact = SpritePainter.PaintWhenDrawn("MeteorImpact", FlyerPictures.MeteorSize, FlyerPictures.MeteorSize, FlyerPictures.MeteorImpact, new Vector2(0.5f), MeteorPixelsPerUnit);
        Fairy = SpritePainter.PaintWhenDrawn("FlyingFairy", FlyerPictures.FairySize, FlyerPictures.FairySize, FlyerPictures.Fairy, new Vector2(0.5f), FairyPixelsPerUnit);
    }

    public Sprite Rocket { get; }

    public Sprite Meteor { get; }

    public Sprite MeteorImpact { get; }

    public Sprite Fairy { get; }
}
