/*
 * Plays scripted changes on a small tree of objects and compares what follows with a recorded
 * text. In the hook test a case first registers its acts on a Tree, then the tree is spawned and
 * one frame runs for each bar in the expected diary; a probe's hook calls back into Tree.Act,
 * which runs the acts registered for that object and hook. In the tree test the act runs directly
 * on the spawned tree, and the hierarchy is read back through walks and searches. A case's acts
 * find objects by name through the Tree, so they work equally on objects made later.
 */
namespace Skirmish.Engine.Tests.Scenes;

/// <summary>
/// The order of every hook over a small tree, as the game's code relies on it, against a recorded diary: objects made,
/// moved, switched off and destroyed from inside the hooks themselves, routines among them, and scene loads. A change
/// of order anywhere in the frame or the tree shows here as a diary that reads differently.
/// </summary>
public class LifecycleOrderTests : EngineTest
{
    // Root, with the branch A (holding A1) and the leaf B. Each object has one probe, named as the object.
    private static readonly Dictionary<string, (Action<Tree> Act, string Diary)> Cases = new()
    {
        ["a tree comes on stage and runs a frame"] = (_ => { }, """
            R.create A.create A1.create B.create R.enable A.enable A1.enable B.enable |
            R.start A.start A1.start B.start R.step A.step A1.step B.step R.update A.update A1.update B.update
            R.late A.late A1.late B.late
            """),
        ["a branch switched off in an update misses the rest of the frame"] = (tree => tree.On("R", "update", t => t["A"].Active = false), """
            | R.start A.start A1.start B.start R.step A.step A1.step B.step R.update A.disable A1.disable B.update
            R.late B.late
            """),
        ["a leaf destroyed in an earlier update is gone from that update on"] = (tree => tree.On("A", "update", t => t["B"].Destroy()), """
            | R.start A.start A1.start B.start R.step A.step A1.step B.step R.update A.update B.disable A1.update
            R.late A.late A1.late B.destroy
            """),
        ["a parent destroyed by its child's start ends the whole branch before its update"] = (tree => tree.On("A1", "start", t => t["A"].Destroy()), """
            | R.start A.start A1.start A.disable A1.disable B.start R.step B.step R.update B.update R.late B.late
            A.destroy A1.destroy
            """),
        ["a child moved to another branch keeps its place in the frame's order"] = (tree => tree.On("A", "update", t => t["A1"].SetParent(t["B"])), """
            | R.start A.start A1.start B.start R.step A.step A1.step B.step R.update A.update A1.update B.update
            R.late A.late A1.late B.late
            """),
        ["a child moved under a switched-off branch stops, and starts again when moved back"] = (tree =>
        {
            // With B off before the first frame, moving A1 under it in R's update takes A1's
            // update away, as R comes first. R's late moves it back, but A1, enabled in the middle
            // of that phase, gets no late of its own in this frame.
            tree.Staged(t => t["B"].Active = false);
            tree.On("R", "update", t => t["A1"].SetParent(t["B"]));
            tree.On("R", "late", t => t["A1"].SetParent(t["R"]));
        }, """
            B.disable | R.start A.start A1.start R.step A.step A1.step R.update A1.disable A.update R.late A1.enable A.late
            """),
        ["an object made in a late update is created at once and starts in the next frame"] = (tree => tree.Once("B", "late", t => t.Make("N", t["R"])), """
            | R.start A.start A1.start B.start R.step A.step A1.step B.step R.update A.update A1.update B.update
            R.late A.late A1.late B.late N.create N.enable
            """),
        ["an object made in a start starts in the same frame, after those before it"] = (tree => tree.Once("A", "start", t => t.Make("N", t["A"])), """
            | R.start A.start N.create N.enable A1.start B.start N.start R.step A.step A1.step B.step N.step
            R.update A.update A1.update B.update N.update R.late A.late A1.late B.late N.late
            """),
        ["a probe that switches itself off as it is enabled gets no frame"] = (tree => tree.Once("B", "enable", t => t.Probe("B").Enabled = false), """
            R.create A.create A1.create B.create R.enable A.enable A1.enable B.enable B.disable |
            R.start A.start A1.start R.step A.step A1.step R.update A.update A1.update R.late A.late A1.late
            """),
        ["a branch switched off and on again before the frame starts once, in its first place"] = (tree => tree.Staged(t =>
        {
            // Both switches leave their disable and enable entries, yet A starts only once and
            // still before B, although it was enabled after B.
            t["A"].Active = false;
            t["A"].Active = true;
        }), """
            A.disable A1.disable A.enable A1.enable | R.start A.start A1.start B.start R.step A.step A1.step B.step
            R.update A.update A1.update B.update R.late A.late A1.late B.late
            """),
        ["a routine ends with its host's branch and does not come back with it"] = (tree =>
        {
            // The routine was started before the frame, so it resumes in this first one, after the
            // updates. R's late comes before A's and B's after it, so the branch is off just when
            // its own lates are due and they are missing.
            tree.Staged(t => t.Probe("A1").StartRoutine(t.Every("A1.routine")));
            tree.On("R", "late", t => t["A"].Active = false);
            tree.On("B", "late", t => t["A"].Active = true);
        }, """
            | R.start A.start A1.start B.start R.step A.step A1.step B.step R.update A.update A1.update B.update
            A1.routine R.late A.disable A1.disable B.late A.enable A1.enable
            """),
        ["a load ends all but the kept as the next frame begins, and starts the new scene in it"] = (tree =>
        {
            // Keeping B makes it a root of its own, so the end of R's tree does not take it along.
            tree.Staged(t => Run.Scenes.KeepAcrossLoads(t["B"]));
            // The scene is only registered here. Its S is built during the load, after the destroy
            // hooks of the old tree, and writes to the same diary.
            Run.Assets.AddScene("Next", _ => new SceneObject("S").With(new Probe(tree.Diary, "S.")));
            // The load is asked for in the middle of the first frame, and A1 and B still get their
            // updates and all four their lates before anything ends.
            tree.On("A", "update", _ => Run.Scenes.Load("Next"));
        }, """
            | R.start A.start A1.start B.start R.step A.step A1.step B.step R.update A.update A1.update B.update
            R.late A.late A1.late B.late | R.disable A.disable A1.disable R.destroy A.destroy A1.destroy S.create S.enable
            S.start B.step S.step B.update S.update B.late S.late
            """),
        ["destroyed objects hear of it once each, in the order they were destroyed in"] = (tree =>
        {
            // The disable hooks come at once, the destroy hooks at the end of the frame. A1 went
            // first and so precedes R, whose destruction adds A and B; the second call on A1 adds
            // no entry.
            tree.On("R", "update", t =>
            {
                t["A1"].Destroy();
                t["R"].Destroy();
                t["A1"].Destroy();
            });
        }, """
            | R.start A.start A1.start B.start R.step A.step A1.step B.step R.update A1.disable R.disable A.disable
            B.disable A1.destroy R.destroy A.destroy B.destroy
            """),
        ["routines resume each in its phase, a wait of no time in the next frame"] = (tree => tree.Once("A1", "start", t =>
        {
            // The waits all begin in A1's start in the first frame. A condition already met goes
            // on at once, before B's start; the step and the end of the frame come later in the
            // same frame. The next frame and a wait of 0 resume after the second frame's updates,
            // in the order they were asked for.
            var host = t.Probe("A1");
            host.After(Wait.EndOfFrame, () => t.Diary.Add("end"));
            host.After(Wait.FixedStep, () => t.Diary.Add("stepped"));
            host.After(Wait.NextFrame, () => t.Diary.Add("next"));
            host.After(0, () => t.Diary.Add("no-time"));
            host.After(Wait.Until(() => true), () => t.Diary.Add("met"));
        }), """
            | R.start A.start A1.start met B.start R.step A.step A1.step B.step stepped R.update A.update A1.update B.update
            R.late A.late A1.late B.late end | R.step A.step A1.step B.step R.update A.update A1.update B.update next no-time
            R.late A.late A1.late B.late
            """),
        ["a disabled probe loses its frame hooks but keeps its routines; one started switched off never runs"] = (tree => tree.Staged(t =>
        {
            // A's object stays active and only its probe is disabled, so the routine goes on. B's
            // routine is started while its object is off, and switching the object on again does
            // not bring it to life.
            t.Probe("A").StartRoutine(t.Every("A.routine"));
            t.Probe("A").Enabled = false;
            t["B"].Active = false;
            t.Probe("B").StartRoutine(t.Every("B.routine"));
            t["B"].Active = true;
        }), """
            A.disable B.disable B.enable | R.start A1.start B.start R.step A1.step B.step R.update A1.update B.update
            A.routine R.late A1.late B.late | R.step A1.step B.step R.update A1.update B.update A.routine R.late A1.late
            B.late
            """),
        ["a routine waits out game time and stands still at time scale 0, and real time goes on"] = (tree => tree.Staged(t =>
        {
            // A frame lasts 0.02 seconds at 50 a second, so 0.03 seconds need a second frame.
            // Scale 0, set in the first frame's late, holds game time at 0.02 and "game" never
            // comes, while real time reaches 0.04 and "real" does. The steps stop as well.
            t.Probe("B").After(Wait.Seconds(0.03f), () => t.Diary.Add("game"));
            t.Probe("B").After(Wait.RealSeconds(0.03f), () => t.Diary.Add("real"));
            t.On("R", "late", _ => Run.Clock.Scale = 0);
        }), """
            | R.start A.start A1.start B.start R.step A.step A1.step B.step R.update A.update A1.update B.update R.late
            A.late A1.late B.late | R.update A.update A1.update B.update real R.late A.late A1.late B.late | R.update A.update
            A1.update B.update R.late A.late A1.late B.late
            """),
        ["pause and quit reach only what runs, in the order it began to run"] = (tree => tree.Staged(t =>
        {
            // A is off, so neither it nor A1 hears of the pause. R and B hear of it before they
            // have even started: being enabled is enough.
            t["A"].Active = false;
            Run.Pause();
            Run.Resume();
        }), """
            A.disable A1.disable R.pause B.pause R.resume B.resume |
            R.start B.start R.step B.step R.update B.update R.late B.late
            """),
    };

    /// <summary>
    /// Put in front of those diaries that leave out the spawn, so that the comparison still covers
    /// it.
    /// </summary>
    private const string Spawned = "R.create A.create A1.create B.create R.enable A.enable A1.enable B.enable ";

    /// <summary>
    /// Only the keys go to the theory. The test looks up the delegate and the diary itself, and a
    /// failure is listed under a readable name.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_hook_comes_in_its_recorded_order(string name)
    {
        var (act, expected) = Cases[name];
        var tree = new Tree();
        // The act has to come before the spawn, because create and enable hooks already run inside
        // it and a case may hang something on them.
        act(tree);
        tree.Spawn();
        // The bar is written before its frame runs, so whatever the spawn and the staged acts
        // caused stands in front of the first one. At 50 frames a second one step falls in a
        // frame, as the diaries expect.
        for (var frame = 0; frame < expected.Count(letter => letter == '|'); frame++)
        {
            tree.Diary.Add("|");
            Frames(perSecond: 50);
        }

        // A diary that begins with the first frame takes the tree's coming on stage as read.
        var whole = expected.StartsWith("R.create", StringComparison.Ordinal) ? expected : Spawned + expected;
        Assert.Equal(Words(whole), string.Join(' ', tree.Diary));
    }

    // What the tree reads as after a change made on stage: every object depth first, the active walk, the stage's roots,
    // where each object is found by its path from the root, with its world position (R stands at x 1, scaled by 2; A is 1
    // to its right, A1 1 above A, B 1 ahead of R), and what a search by name at any depth finds.
    private static readonly Dictionary<string, (Action<Tree> Act, string Reads)> TreeCases = new()
    {
        ["as built"] = (_ => { }, "R A A1 B | R A A1 B | R | A (3,0,0) A/A1 (3,2,0) B (1,0,2) | A A1 B"),
        ["a child moved keeping its world pose"] = (t => t["A1"].SetParent(t["B"]), "R A B A1 | R A B A1 | R | A (3,0,0) B (1,0,2) B/A1 (3,2,0) | A A1 B"),
        ["a child moved keeping its local pose"] = (t => t["A1"].SetParent(t["B"], keepWorldPose: false), "R A B A1 | R A B A1 | R | A (3,0,0) B (1,0,2) B/A1 (1,2,2) | A A1 B"),
        ["a child put first among its siblings"] = (t => t["B"].SiblingIndex = 0, "R B A A1 | R B A A1 | R | A (3,0,0) A/A1 (3,2,0) B (1,0,2) | A A1 B"),
        ["a branch switched off"] = (t => t["A"].Active = false, "R A A1 B | R B | R | A (3,0,0) A/A1 (3,2,0) B (1,0,2) | A A1 B"),
        ["a branch destroyed, before the frame ends"] = (t => t["A"].Destroy(), "R A A1 B | R B | R | B (1,0,2) | B"),
        ["a branch destroyed, after the frame"] = (t =>
        {
            // A destroyed branch drops out of the active walk and the searches at once, but the
            // full walk shows it until the frame ends. Running one frame here is the whole
            // difference from the case above.
            t["A"].Destroy();
            Frames();
        }, "R B | R B | R | B (1,0,2) | B"),
        ["a branch destroyed and made anew in the same frame"] = (t =>
        {
            // The old A and A1 are still in the full walk beside the new ones, hence the doubled
            // names, while the searches must pass over the dead and return the new. Those were
            // given no position, so both stand where R does, at (1,0,0).
            t["A"].Destroy();
            t.Make("A1", t.Make("A", t.Root));
        }, "R A A1 B A A1 | R B A A1 | R | A (1,0,0) A/A1 (1,0,0) B (1,0,2) | A A1 B"),
        ["a branch's children set free"] = (t => t["A"].DetachChildren(), "R A B | R A B | R A1 | A (3,0,0) B (1,0,2) | A B"),
        ["a branch kept across loads"] = (t => Run.Scenes.KeepAcrossLoads(t["A"]), "R B | R B | R A | B (1,0,2) | B"),
        ["the root scaled and moved"] = (t => (t.Root.LocalScale, t.Root.Position) = (Vector3.One, default), "R A A1 B | R A A1 B | R | A (1,0,0) A/A1 (1,1,0) B (0,0,1) | A A1 B"),
    };

    public static TheoryData<string> TreeNames => [.. TreeCases.Keys];

    [Theory]
    [MemberData(nameof(TreeNames))]
    public void The_tree_reads_as_recorded_after_each_change(string name)
    {
        var (act, expected) = TreeCases[name];
        var tree = new Tree();
        (tree.Root.LocalPosition, tree.Root.LocalScale) = (Vector3.UnitX, new Vector3(2));
        (tree["A"].LocalPosition, tree["A1"].LocalPosition, tree["B"].LocalPosition) = (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        tree.Spawn();
        // The act comes after the spawn here, so it changes a tree that is already on stage.
        act(tree);

        // The last path leads somewhere only when a case has put A1 under B. Paths that find
        // nothing are left out of the reading.
        string[] paths = ["A", "A/A1", "B", "B/A1"];
        var found = paths.Select(path => (Path: path, Found: tree.Root.FindChild(path))).Where(pair => pair.Found is not null)
            .Select(pair => $"{pair.Path} ({pair.Found!.Position.X:0},{pair.Found.Position.Y:0},{pair.Found.Position.Z:0})");
        // A search that returns a destroyed object is marked as gone. No recorded reading holds
        // that mark, so the case would fail.
        var named = new[] { "A", "A1", "B" }.Select(name => tree.Root.FindInTree(name) switch
        {
            null => null,
            { IsAlive: true } => name,
            _ => name + "(gone)",
        }).OfType<string>();
        string Names(IEnumerable<SceneObject> nodes) => string.Join(' ', nodes.Select(node => node.Name));
        Assert.Equal(
            expected,
            $"{Names(tree.Root.Tree())} | {Names(tree.Root.Tree(activeOnly: true))} | {Names(Run.Scenes.Roots)} | {string.Join(' ', found)} | {string.Join(' ', named)}");
    }

    /// <summary>
    /// Brings line breaks and indents down to single spaces, so a recorded diary can be wrapped
    /// anywhere.
    /// </summary>
    private static string Words(string text) => string.Join(' ', text.Split([' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries));

    /// <summary>The fixture: R holds A and B, A holds A1, and each has a probe that writes to one diary.</summary>
    private sealed class Tree
    {
        /// <summary>
        /// Holds the latest object made under a name: Make replaces the entry, so after a rebuild
        /// the indexer and Probe return the new one.
        /// </summary>
        private readonly Dictionary<string, SceneObject> _objects = [];
        /// <summary>
        /// Keyed by name and not by object, so acts can be registered before their object exists
        /// and also apply to one made again under the same name.
        /// </summary>
        private readonly Dictionary<string, List<(string Hook, Action<Tree> Act, bool Once)>> _acts = [];

        public Tree()
        {
            // The order of the calls sets the order of the siblings, A before B, on which the
            // diaries rest. The inner Make runs first, so A is already under the root when A1 is
            // added to it.
            Root = Make("R", null);
            Make("A1", Make("A", Root));
            Make("B", Root);
        }

        public List<string> Diary { get; } = [];

        public SceneObject Root { get; }

        private List<Action<Tree>> StagedActs { get; } = [];

        /// <summary>Does something once the tree is on stage, before its first frame.</summary>
        public void Staged(Action<Tree> act) => StagedActs.Add(act);

        /// <summary>
        /// The create and enable hooks of the tree run within the first call, and the staged acts
        /// follow in the order they were added. A staged act must not call Staged itself, since
        /// List.ForEach throws when its list changes.
        /// </summary>
        public void Spawn()
        {
            Run.Scenes.Spawn(Root);
            StagedActs.ForEach(act => act(this));
        }

        /// <summary>
        /// A name that was never made throws KeyNotFoundException, so a mistyped case fails loudly.
        /// </summary>
        public SceneObject this[string name] => _objects[name];

        public Probe Probe(string name) => _objects[name].Get<Probe>();

        /// <summary>
        /// The hook is the part of a diary entry after the dot, such as "update". It is compared
        /// exactly, and an unknown one simply never fires.
        /// </summary>
        public void On(string name, string hook, Action<Tree> act) => Acts(name).Add((hook, act, false));

        public void Once(string name, string hook, Action<Tree> act) => Acts(name).Add((hook, act, true));

        public SceneObject Make(string name, SceneObject? parent)
        {
            var made = new SceneObject(name).With(new Probe(Diary, name + ".") { Hooked = hook => Act(name, hook) });
            // Stored before the object is attached: under a parent on stage, attaching runs its
            // create and enable hooks at once, and an act hung on them may look the object up by
            // name.
            _objects[name] = made;
            return parent is null ? made : parent.AddChild(made);
        }

        /// <summary>
        /// Waits before it writes, so starting the routine leaves no entry by itself. It never
        /// finishes on its own and ends only with its host.
        /// </summary>
        public IEnumerator<Wait> Every(string entry)
        {
            while (true)
            {
                yield return Wait.NextFrame;
                Diary.Add(entry);
            }
        }

        /// <summary>
        /// A missing list is created and stored in the same expression, so what a caller adds to
        /// the result is kept.
        /// </summary>
        private List<(string Hook, Action<Tree> Act, bool Once)> Acts(string name) =>
            _acts.TryGetValue(name, out var acts) ? acts : _acts[name] = [];

        private void Act(string name, string hook)
        {
            var acts = Acts(name);
            // The matching acts are copied first, because the loop removes from the list and an
            // act may register others. Those added meanwhile wait for the next call of the hook.
            foreach (var act in acts.Where(act => act.Hook == hook).ToList())
            {
                if (act.Once)
                {
                    // Taken out before it runs, so an act that sets off the same hook again does
                    // not run a second time.
                    acts.Remove(act);
                }

                act.Act(this);
            }
        }
    }
}
