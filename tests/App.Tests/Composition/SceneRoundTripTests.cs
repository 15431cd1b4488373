/*
 * Goes from the loading scene into the level and then four times between level and map, and
 * compares what is left after each round. A Snapshot taken in the map counts objects, persistent
 * helpers and managed memory; another in the level supplies its object count. Both are taken at
 * the same point of each round, since counts from different moments of a scene could not be
 * compared.
 */
using App.Composition;
using Engine;
using Packs.DataManager.BaseDataStorage;
using Packs.SoundManager;

namespace App.Tests.Composition;

/// <summary>Measures retained memory, so it runs alone.</summary>
[Collection(SerialCollection.Name)]
public sealed class SceneRoundTripTests
{
    private const int MaxFramesPerMove = 60 * 20;

    [Fact]
    public void From_loading_going_between_level_and_map_keeps_objects_helpers_and_memory_steady_and_paints_once()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });
        var root = AppRoot.Create(host);
        root.Flow.Start(0);
        Assert.Equal(SceneNames.Loading, host.Scenes.ActiveScene.Name);
        Assert.True(host.RunUntil(() => root.Flow.Level is not null && host.Services.Get<App.Services.DesktopServices>().Startup.Done, MaxFramesPerMove), "the loading scene never went on to the level");
        var rounds = new List<Snapshot>();
        var inLevel = new List<int>();
        var ballSprites = new List<Sprite?>();
        for (var round = 0; round < 4; round++)
        {
            root.Flow.PlayLevel(0);
            // Waiting until the player has control puts each count in the level at the same stage
            // of its start.
            Assert.True(host.RunUntil(() => root.Flow.Level is { } level && level.Controller.UserControlling, MaxFramesPerMove), $"round {round}: the level never became playable");
            ballSprites.Add(root.Flow.Level!.Board.Board.Balls[0].CurrentSprite);
            inLevel.Add(Snapshot.Of(host).Objects);
            root.Flow.ShowMap();
            Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == SceneNames.Map, MaxFramesPerMove), $"round {round}: the map never opened");
            host.RunFrames(2);
            rounds.Add(Snapshot.Of(host));
        }

        Assert.All(rounds, r => Assert.Equal(1, r.SoundManagers));
        Assert.All(rounds, r => Assert.Equal(1, r.StorageHelpers));
        // The first round is the yardstick: one object left over per round would already show as a
        // difference in the second.
        Assert.All(rounds.Skip(1), r => Assert.Equal(rounds[0].Objects, r.Objects));
        Assert.All(inLevel.Skip(1), count => Assert.Equal(inLevel[0], count));
        Assert.All(rounds.Skip(1), r => Assert.Equal(rounds[0].KeptObjects, r.KeptObjects));
        // Same compares references, so a sprite painted anew for a later round fails even if it
        // looks alike.
        Assert.All(ballSprites, sprite => Assert.Same(ballSprites[0], sprite));
        // Growth is measured from the second round to the fourth, so what the first round
        // allocates once and keeps does not count. Two leaked level scenes would add about 1.2 MB,
        // and even one is three times the limit.
        var growth = rounds[^1].RetainedBytes - rounds[1].RetainedBytes;
        // A level scene kept alive by one forgotten subscription holds about 600 KB.
        Assert.True(growth < 200_000, $"{growth} bytes more are held after two more rounds");
    }

    private sealed record Snapshot(int Objects, int KeptObjects, int SoundManagers, int StorageHelpers, long RetainedBytes)
    {
        public static Snapshot Of(GameHost host)
        {
            // Persistent objects outlive scene changes; they are counted alone as well as within
            // the total, so a helper added again on each move shows up.
            var kept = host.Scenes.PersistentScene.RootObjects;
            var all = host.Scenes.LoadedScenes.SelectMany(scene => scene.RootObjects).Concat(kept).ToList();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return new Snapshot(
                all.Sum(Count),
                kept.Sum(Count),
                kept.Sum(o => Components<SoundManager>(o)),
                kept.Sum(o => Components<DataStorageBridgeHelper>(o)),
                GC.GetTotalMemory(forceFullCollection: true));
        }

        /// <summary>
        /// Counts the object itself and its whole subtree: an object with two childless children
        /// gives 3.
        /// </summary>
        private static int Count(SceneObject o) => 1 + o.Transform.Children.Sum(child => Count(child.SceneObject));

        private static int Components<T>(SceneObject o)
            where T : Component
        {
            var found = new List<T>();
            // Inactive objects are included, so a duplicate helper that is switched off still
            // counts.
            o.GetComponentsInChildren(found, includeInactive: true);
            return found.Count;
        }
    }
}
