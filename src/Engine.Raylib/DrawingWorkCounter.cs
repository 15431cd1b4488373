namespace Engine.Raylib;

/// <summary>Counts the window's drawing as it goes; the sprites and the texts report the textures they draw with.</summary>
internal sealed class DrawingWorkCounter
{
    private uint _texture;
    private bool _hasTexture;

    public long Frames { get; set; }

    public long Passes { get; set; }

    public long Items { get; set; }

    public long Batches { get; private set; }

    public long RedrawnPixels { get; set; }

    /// <summary>An item drawn with <paramref name="textureId"/>: a batch starts whenever the texture changes.</summary>
    public void Draw(uint textureId)
    {
        Items++;
        if (!_hasTexture || textureId != _texture)
        {
            Batches++;
            (_texture, _hasTexture) = (textureId, true);
        }
    }

    /// <summary>The batch went out (a flush, a clip, a change of blending): the next item starts a new one.</summary>
    public void Flushed() => _hasTexture = false;

    public DrawingWork Totals(long shadedPixels) => new(Frames, Passes, Items, Batches, RedrawnPixels, shadedPixels);
}
