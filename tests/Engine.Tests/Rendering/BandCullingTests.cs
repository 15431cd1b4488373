/*
 * Compares a tall column of sprites drawn with band culling against the same column drawn without
 * it. Both columns are built alike in their own hosts, settle for two frames, receive the same
 * change and run one more frame. The names in the two draw lists must then match in order, so
 * culling that misses a change shows up as a missing picture.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class BandCullingTests
{
    private const int Cells = 40;

    public enum Change
    {
        Nothing,
        CellMovedIntoView,
        PictureMovedIntoView,
        TallerPicture,
        ColumnMoved,
        ColumnTurned,
        CellMovedUnderAnotherParent,
        CellMadeAndPlaced,
        CullingOff,
    }

    // A column of cells far taller than the screen, drawn with and without culling: after each change both
    // must draw the same items in the same order.
    [Theory]
    [InlineData(Change.Nothing)]
    [InlineData(Change.CellMovedIntoView)]
    [InlineData(Change.PictureMovedIntoView)]
    [InlineData(Change.TallerPicture)]
    [InlineData(Change.ColumnMoved)]
    [InlineData(Change.ColumnTurned)]
    [InlineData(Change.CellMovedUnderAnotherParent)]
    [InlineData(Change.CellMadeAndPlaced)]
    [InlineData(Change.CullingOff)]
    public void A_culled_column_draws_what_the_whole_column_draws(Change change)
    {
        using var culled = new Column(culling: true);
        using var whole = new Column(culling: false);
        // The culled column must have drawn before the change, so that the test covers a change to
        // a column already in use rather than a first build.
        culled.Host.RunFrames(2);
        whole.Host.RunFrames(2);

        culled.Apply(change);
        whole.Apply(change);
        // One frame only: a change has to show in the very next picture, not some frames later.
        culled.Host.RunFrames(1);
        whole.Host.RunFrames(1);

        Assert.Equal(whole.Drawn(), culled.Drawn());
        // Rules out a match between two empty lists, and shows that at most 20 of the 40 cells are
        // drawn.
        Assert.InRange(culled.Drawn().Count, 1, Cells / 2);
    }

    private sealed class Column : IDisposable
    {
        /// <summary>
        /// The index is the cell's number, and cell i starts at y = -i. With the view ending at y =
        /// -5, cells from 6 on start out of sight.
        /// </summary>
        private readonly List<SceneObject> _cells = [];
        private readonly SceneObject _root;
        private readonly SceneObject _holder;

        public Column(bool culling)
        {
            Host = TestHost.Create(new HostOptions { Backend = new NullBackend(540, 960) });
            Host.CreateObject("camera").AddComponent<Camera>().OrthographicSize = 5f;
            _root = Host.CreateObject("column");
            if (culling)
            {
                _root.AddComponent<BandCulling>().BandHeight = 0.9f;
            }

            for (var i = 0; i < Cells; i++)
            {
                _cells.Add(AddCell(_root.Transform, i, new Vector3(0, -i, 0)));
            }

            // The holder sits 30 units above the column's origin and is made after the cells, so a
            // cell moved under it is also drawn later in hierarchy terms.
            _holder = _root.CreateChild("holder");
            _holder.Transform.LocalPosition = new Vector3(0, 30, 0);
        }

        public GameHost Host { get; }

        public List<string> Drawn() => [.. Host.DrawList.Items.ToArray().Select(item => item.Sprite!.Name)];

        public void Apply(Change change)
        {
            switch (change)
            {
                case Change.CellMovedIntoView:
                    _cells[30].Transform.LocalPosition = new Vector3(1, 2.5f, 0);
                    break;
                case Change.PictureMovedIntoView:
                    // The cell stays at y = -31 while its picture, a child 33 units higher, lands
                    // at y = 2. Looking at the cell's own position would miss it.
                    _cells[31].Transform.GetChild(0).LocalPosition = new Vector3(0, 33, 0);
                    break;
                case Change.TallerPicture:
                    // 80 pixels at 4 a unit make 20 units, so the picture centred at y = -14
                    // reaches up to -4 and into view.
                    _cells[14].GetComponentInChildren<SpriteRenderer>()!.Sprite = new Sprite("tall", 4, 80, new byte[4 * 80 * 4], new Vector2(0.5f), 4f);
                    break;
                case Change.ColumnMoved:
                    _root.Transform.LocalPosition = new Vector3(0, 30, 0);
                    break;
                case Change.ColumnTurned:
                    _root.Transform.RotateAround(new Vector3(0, -3, 0), 80f);
                    break;
                case Change.CellMovedUnderAnotherParent:
                    // Keeping the local position puts the cell at 30 - 33 = -3, inside the view.
                    _cells[33].Transform.SetParent(_holder.Transform, worldPositionStays: false);
                    break;
                case Change.CellMadeAndPlaced:
                    AddCell(_root.Transform, Cells, new Vector3(-1, 1, 0));
                    break;
                case Change.CullingOff:
                    // The column built without culling has no such component and only gets the
                    // move below.
                    if (_root.GetComponent<BandCulling>() is { } culling)
                    {
                        culling.Enabled = false;
                    }

                    _cells[35].Transform.LocalPosition = new Vector3(0, 3, 0);
                    break;
            }
        }

        public void Dispose() => Host.Dispose();

        private static SceneObject AddCell(Transform parent, int index, Vector3 position)
        {
            var cell = parent.SceneObject.CreateChild($"cell {index}");
            cell.Transform.LocalPosition = position;
            // The picture hangs on a child, which lets a test move it apart from its cell.
            var view = cell.CreateChild("view");
            view.AddComponent<SpriteRenderer>().Sprite = new Sprite($"picture {index}", 4, 4, new byte[4 * 4 * 4], new Vector2(0.5f), 4f);
            return cell;
        }
    }
}
