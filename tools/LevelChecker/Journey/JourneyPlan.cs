/*
 * Builds the plan for levels 13 to 200 from one seeded Random: Plan fills 13 to 47 from the Intros
 * table and fixed entries, then MixFrom composes the rest by rules on the level number. The small
 * builders (Boss, RestLevel, Held, PictureLevel, Pattern) each turn their arguments into a
 * LevelDesignPlan and a title. All of them share the same Random, so the order of the calls is
 * part of the result: one draw added, removed or moved changes the levels planned after it.
 * MixFrom also carries memory from level to level, to avoid repeating specials and layouts.
 */
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Authoring.Design;

namespace LevelChecker.Journey;

/// <summary>
/// The journey of 200 levels. Levels 1-12 and the first release's hand-made mixes are kept as written;
/// every other level is planned here from the journey's seed: each special first on a level of its own,
/// drawn by hand as a picture, a boss every twenty levels (a picture in more colours), a rest after each
/// tenth, tall boards that scroll, levels built around one special, and mixes of two specials (three on a
/// boss), the least used first.
/// </summary>
public static class JourneyPlan
{
    /// <summary>
    /// The last level MixFrom plans, and also the end of the ramp in JourneyCalibration.Difficulty,
    /// so changing it shifts the ball counts too.
    /// </summary>
    public const int Levels = 200;

    /// <summary>Levels written by hand, kept as they are.</summary>
    public static IReadOnlySet<int> HandMade { get; } = new HashSet<int>(Enumerable.Range(1, 12));

    /// <summary>
    /// The order matters to the mosses in MixFrom, which take neighbouring pairs: RB, GY, PO. A
    /// boss above level 100 uses all six.
    /// </summary>
    private const string AllColours = "RBGYPO";

    /// <summary>
    /// Plan draws colours row by row, so reordering or inserting a row changes the colours of the
    /// rows after it and of everything planned later.
    /// </summary>
    private static readonly (int Number, char Special, int Count, LevelGoal Goal, string Picture, string What)[] Intros =
    [
        (13, '?', 4, LevelGoal.Clear, "shell", "hidden balls"),
        (14, '+', 2, LevelGoal.Clear, "heart", "gifts of three balls"),
        (15, 'i', 6, LevelGoal.Rescue, "anchor", "ice"),
        (16, 's', 3, LevelGoal.Stars, "starfish", "hidden stars"),
        (17, 'I', 4, LevelGoal.Clear, "crown", "layered ice"),
        (18, 'c', 3, LevelGoal.Rescue, "fish", "colour bombs"),
        (23, '=', 4, LevelGoal.Clear, "lighthouse", "iron"),
        (24, '2', 6, LevelGoal.Rescue, "jellyfish", "snow"),
        (26, '*', 2, LevelGoal.Clear, "sun", "a bomb"),
        (28, 'M', 2, LevelGoal.Rescue, "crab", "maces"),
        (32, 'm', 2, LevelGoal.Clear, "turtle", "moss"),
        (34, 'r', 4, LevelGoal.Rescue, "octopus", "colour moss"),
        (37, '^', 4, LevelGoal.Clear, "ship", "rockets"),
        (38, '@', 2, LevelGoal.Rescue, "whale", "meteorites"),
        (39, 'f', 2, LevelGoal.Clear, "seagull", "fairies"),
        (42, 'C', 2, LevelGoal.Clear, "compass", "clouds"),
        (44, 'K', 4, LevelGoal.Clear, "anchor", "ghost stones"),
        (45, 'A', 1, LevelGoal.Rescue, "shell", "an alien"),
        (46, 'H', 1, LevelGoal.Clear, "heart", "a dark hole"),
        (47, 'S', 2, LevelGoal.Rescue, "lighthouse", "source stones"),
    ];

    /// <summary>The specials mixed into later levels, by text grid letter, with how many of each.</summary>
    private static readonly (char Letter, int Count, string Name)[] Mixable =
    [
        ('?', 4, "hidden balls"), ('i', 4, "ice"), ('I', 2, "layered ice"), ('c', 2, "colour bombs"), ('=', 4, "iron"),
        ('1', 4, "light snow"), ('2', 2, "snow"), ('3', 2, "deep snow"), ('*', 1, "a bomb"), ('M', 2, "maces"), ('m', 2, "moss"),
        ('^', 2, "rockets"), ('@', 2, "meteorites"), ('f', 2, "fairies"), ('C', 1, "a cloud"), ('+', 2, "gifts"), ('K', 4, "ghost stones"),
        ('A', 1, "an alien"), ('H', 1, "a dark hole"), ('S', 2, "source stones"), ('r', 2, "colour moss"), ('x', 2, "two-tone balls"), ('z', 2, "two-tone balls"), ('q', 2, "two-tone balls"),
    ];

    /// <summary>The specials a level can be built around, and the most balls of it.</summary>
    private static readonly (char Letter, int Most, string Name)[] Themes =
    [
        ('i', 16, "an ice level"), ('^', 8, "a rocket level"), ('C', 6, "a cloud level"), ('?', 14, "a level of hidden balls"),
        ('=', 12, "an iron level"), ('1', 14, "a snow level"), ('@', 6, "a meteorite level"), ('c', 8, "a colour bomb level"),
        ('+', 6, "a gift level"), ('f', 6, "a fairy level"), ('K', 10, "a ghost stone level"), ('I', 10, "a layered ice level"),
    ];

    /// <summary>
    /// Levels 20 and 40 take the first two by hand; MixFrom then picks by number / 20, so 60 takes
    /// index 3, the octopus, and 200 wraps round to the ship.
    /// </summary>
    private static readonly string[] BossPictures = ["ship", "whale", "lighthouse", "octopus", "turtle", "crown", "anchor", "compass", "jellyfish", "crab"];

    /// <summary>
    /// The result has a key for each level from 13 to 200 and none for the hand-made ones. The same
    /// seed gives the same plan.
    /// </summary>
    public static IReadOnlyDictionary<int, JourneyLevel> Plan(int seed)
    {
        var random = new Random(seed);
        var levels = new Dictionary<int, JourneyLevel>();
        foreach (var (number, special, count, goal, picture, what) in Intros)
        {
            var colours = Colours(random, number < 20 ? 4 : 4);
            // Stars lie in the top half: above the picture, so that they are dug for.
            var rows = SeaPictures.Find(picture).Rows.Count + (goal == LevelGoal.Stars ? 6 : 0);
            // Stars and colour moss are not counted among the specials: 's' passes its count on as
            // Stars, and 'r' gives the first two of the level's colours as ColourMoss, so colours
            // GYPB make it GY.
            var plan = new LevelDesignPlan(goal, colours, rows, picture, "rect")
            {
                Specials = special is 's' or 'r' ? new Dictionary<char, int>() : new Dictionary<char, int> { [special] = count },
                ColourMoss = special == 'r' ? colours[..2] : string.Empty,
                Targets = goal == LevelGoal.Rescue ? 3 : 0,
                Stars = goal == LevelGoal.Stars ? count : 0,
            };
            // Intro makes JourneyCalibration measure the level with the weak bot as well, which
            // can send it to a new layout or raise its ball count.
            levels[number] = new JourneyLevel(number, $"the {picture}, bringing in {what}", plan) { Intro = true };
        }

        // From here on the levels are not in number order. The order of these statements decides
        // which random numbers each gets, so sorting them would change the plan.
        levels[22] = Held(22, "the first turning board, held by its heart", LevelGoal.Rescue, Colours(random, 4), 9, turning: true, random) with { Intro = true };
        levels[33] = Held(33, "an island held by one stone", LevelGoal.Clear, Colours(random, 4), 9, turning: false, random) with { Intro = true };
        levels[36] = Held(36, "a turning board with hidden stars", LevelGoal.Stars, Colours(random, 4), 9, turning: true, random);
        // The fixed bosses use only specials already brought in: hidden balls and ice at 13 and 15
        // here, iron, snow and the bomb at 23, 24 and 26 for level 40.
        levels[20] = Boss(20, Colours(random, 5), BossPictures[0], new Dictionary<char, int> { ['?'] = 2, ['i'] = 4 }, "hidden balls and ice");
        levels[40] = Boss(40, Colours(random, 5), BossPictures[1], new Dictionary<char, int> { ['='] = 4, ['2'] = 2, ['*'] = 1 }, "iron, snow and a bomb");
        foreach (var rest in new[] { 21, 31, 41 })
        {
            levels[rest] = RestLevel(rest, random);
        }

        levels[27] = Pattern(27, "stars behind iron", LevelGoal.Stars, Colours(random, 4), 8, "rings", "rect", new Dictionary<char, int> { ['='] = 4 }, random);
        levels[30] = Pattern(30, "a deep field of snow, iron and a bomb", LevelGoal.Rescue, Colours(random, 5), 10, "chevrons", "rect", new Dictionary<char, int> { ['1'] = 2, ['2'] = 2, ['='] = 2, ['*'] = 1 }, random);
        levels[19] = PictureLevel(19, "fish", LevelGoal.Rescue, Colours(random, 4), new Dictionary<char, int> { ['?'] = 2, ['i'] = 2, ['+'] = 1 }, "hidden balls, ice and a gift");
        levels[25] = Pattern(25, "checkers of iron and colour bombs", LevelGoal.Clear, Colours(random, 4), 8, "checkers", "arch", new Dictionary<char, int> { ['='] = 2, ['c'] = 2 }, random);
        levels[29] = PictureLevel(29, "anchor", LevelGoal.Clear, Colours(random, 4), new Dictionary<char, int> { ['='] = 2, ['1'] = 2, ['*'] = 1 }, "iron plates and snow among the colours, a bomb to break through");
        levels[35] = Pattern(35, "waves of snow, maces and moss", LevelGoal.Rescue, Colours(random, 4), 9, "waves", "rect", new Dictionary<char, int> { ['2'] = 2, ['M'] = 2, ['m'] = 1 }, random);
        levels[43] = Pattern(43, "gifts in a deep diamond", LevelGoal.Rescue, Colours(random, 4), 9, "diamonds", "diamond", new Dictionary<char, int> { ['+'] = 2 }, random);
        // Comes last and goes on with the same Random, so a change in the draws above also reaches
        // the mixed levels.
        MixFrom(48, levels, random);
        return levels;
    }

    private static void MixFrom(int start, Dictionary<int, JourneyLevel> levels, Random random)
    {
        // Counts how often each special was chosen from level 48 on; the levels before do not
        // count. Letters in Mixable must be unique, or ToDictionary throws.
        var used = Mixable.ToDictionary(special => special.Letter, _ => 0);
        // The specials of the previous mixed level, which Choose leaves out. A rest level does not
        // touch it, while a themed level empties it because it chooses none.
        var last = new HashSet<char>();
        var theme = 0;
        var mossTurn = 0;
        // Holds a pattern or a picture name, whichever the last such level used. Boss, held and
        // rest levels leave it alone.
        var lastLayout = string.Empty;
        var lastGoal = LevelGoal.Clear;
        for (var number = start; number <= Levels; number++)
        {
            // The flags depend on the number alone, and the later ones exclude earlier ones, so 75
            // is a turning board although its last digit would make it a themed level.
            var boss = number % 20 == 0;
            var rest = number % 10 == 1;
            var tall = !boss && (number % 10 == 8 || number % 20 == 13);
            var turning = !tall && !boss && (number % 8 == 4 || number is 75 or 99 or 110 or 147 or 179);
            var island = number is 57 or 89 or 103 or 131 or 163 or 187;
            var themed = !tall && !turning && !island && !boss && number % 10 == 5;
            var stars = !turning && !tall && !boss && !rest && !themed && number % 7 == 2;
            // Ends the turn before the memory is updated, so the level after a rest is compared
            // with the one before it.
            if (rest)
            {
                levels[number] = RestLevel(number, random);
                continue;
            }

            // After a rescue level the next is a clear level in two cases of three (1/3 + 2/3 *
            // 1/2), otherwise in one of three. A boss draws here too, although Boss sets its own
            // goal; skipping that would shift the later random numbers.
            var goal = stars ? LevelGoal.Stars : tall ? LevelGoal.Rescue : random.Next(3) == 0 ? LevelGoal.Clear : lastGoal == LevelGoal.Rescue && random.Next(2) == 0 ? LevelGoal.Clear : LevelGoal.Rescue;
            // Bosses have five colours up to level 100 and six after. Other levels have four, or
            // five with a chance of one in three before level 90 and one in two from there.
            var colourCount = boss ? (number > 100 ? 6 : 5) : number < 90 ? 4 + (random.Next(3) == 0 ? 1 : 0) : 4 + random.Next(2);
            var colours = Colours(random, colourCount);
            // A themed level gets its special from Themes instead, so it asks for none here.
            var kinds = boss ? 3 : themed ? 0 : tall ? 1 : 2;
            var chosen = Choose(kinds, used, last, random);
            last = [.. chosen.Select(special => special.Letter)];
            // A boss gets one more of each special, so four hidden balls become five, except for
            // the alien, dark hole, bomb and cloud. Colour moss has no count here; it becomes a
            // pair of colours below.
            var specials = chosen.Where(special => special.Letter != 'r').ToDictionary(special => special.Letter, special => special.Count + (boss && special.Letter is not ('A' or 'H' or '*' or 'C') ? 1 : 0));
            if (tall)
            {
                // A tall board spreads its special through every screen.
                specials = specials.ToDictionary(entry => entry.Key, entry => entry.Key is 'A' or 'H' ? 1 : entry.Value * 3);
            }

            // Light, plain and deep snow have different letters but one name in a title, so
            // Distinct keeps "snow" from being listed twice.
            var what = Listed([.. chosen.Select(special => special.Name.EndsWith("snow", StringComparison.Ordinal) ? "snow" : special.Name).Distinct()]);
            var mossy = string.Empty;
            if (chosen.Any(special => special.Letter == 'r'))
            {
                // The mosses take turns through every colour, and the level's colours put them first.
                mossy = new string([AllColours[(2 * mossTurn) % AllColours.Length], AllColours[((2 * mossTurn) + 1) % AllColours.Length]]);
                // Puts the moss pair first and fills up from the drawn colours without changing
                // their number: YPOG with the pair RB becomes RBYP. At most two of the drawn
                // colours can be in the pair, so enough are left.
                colours = mossy + new string([.. colours.Where(colour => !mossy.Contains(colour, StringComparison.Ordinal)).Take(colours.Length - 2)]);
                mossTurn++;
            }

            JourneyLevel level;
            // The order of the branches settles levels that fit several: a number divisible by
            // three becomes a picture only if it is not a boss, held, tall or themed level.
            if (boss)
            {
                level = Boss(number, colours, BossPictures[(number / 20) % BossPictures.Length], specials, what);
            }
            else if (island || turning)
            {
                level = Held(number, island ? $"an island held by one stone, with {what}" : $"a turning board with {what}", goal, colours, 9, turning, random);
                // Held builds its plan without specials, so they are added here.
                level = level with { Plan = level.Plan with { Specials = specials, ColourMoss = mossy } };
            }
            else if (tall)
            {
                // The remainder can only be 0, 7 or 14, so a tall board has 24, 31 or 38 rows: 48
                // gives 24, 58 gives 31 and 68 gives 38. Each is above JourneyLevel.TallRows,
                // which is what makes Tall true.
                var rows = 24 + (number * 7 % 21);
                var layout = Pick(["bands", "chevrons", "waves", "columns", "diamonds", "scales", "checkers"], lastLayout, random);
                level = Pattern(number, $"a tall sea of {PatternMark} to dig through, with {what}", goal, colours, rows, layout, "rect", specials, random);
                // Replaces the three or four targets drawn by Pattern with four, and gives the
                // rows from 2 to half the height as TargetRows.
                level = level with { Plan = level.Plan with { ColourMoss = mossy, Targets = 4, TargetRows = (2, rows / 2) } };
                lastLayout = layout;
            }
            else if (themed)
            {
                // Themes are used in table order and start over after the twelfth: level 55 is the
                // ice level, and so is 185.
                var (letter, most, name) = Themes[theme++ % Themes.Length];
                var layout = Pick(["bands", "rings", "chevrons", "diamonds", "columns", "waves"], lastLayout, random);
                level = Pattern(number, $"{name}: {PatternMark} of {Plural(letter)}", goal, colours, 9, layout, Pick(BoardShapes.Names, string.Empty, random), new Dictionary<char, int>(), random);
                level = level with { Plan = level.Plan with { Theme = (letter, most) } };
                lastLayout = layout;
            }
            else if (number % 3 == 0)
            {
                var picture = Pick([.. SeaPictures.All.Select(p => p.Name)], lastLayout, random);
                level = PictureLevel(number, picture, goal, colours, specials, what);
                level = level with { Plan = level.Plan with { ColourMoss = mossy } };
                lastLayout = picture;
            }
            else
            {
                var layout = Pick(ColourPatterns.Names, lastLayout, random);
                // A spiral has a fixed size and a rectangular board. Other patterns draw 7 to 9
                // rows, or 7 to 10 above level 70.
                var rows = layout == ColourPatterns.Spiral ? 9 : 7 + random.Next(number > 70 ? 4 : 3);
                var shape = layout == ColourPatterns.Spiral ? "rect" : Pick(BoardShapes.Names, string.Empty, random);
                level = Pattern(number, $"{PatternMark} on {Board(shape)}, with {what}", goal, colours, rows, layout, shape, specials, random);
                level = level with { Plan = level.Plan with { ColourMoss = mossy } };
                lastLayout = layout;
            }

            if (stars)
            {
                // Needed for the picture levels, since PictureLevel sets no stars: level 72 gets
                // its three here. Held and Pattern have set the same values already.
                level = level with { Plan = level.Plan with { Goal = LevelGoal.Stars, Stars = 3 } };
            }

            // Read back from the plan because a boss is a rescue level whatever was drawn above.
            lastGoal = level.Plan.Goal;
            levels[number] = level;
        }
    }

    private static List<(char Letter, int Count, string Name)> Choose(int kinds, Dictionary<char, int> used, HashSet<char> last, Random random)
    {
        var chosen = new List<(char Letter, int Count, string Name)>();
        // Least used first, with ties broken by a random number. The sort runs before the loop
        // body changes the counts, and it draws for each candidate even when no special is wanted.
        foreach (var special in Mixable.Where(special => !last.Contains(special.Letter)).OrderBy(special => used[special.Letter]).ThenBy(_ => random.Next()))
        {
            if (chosen.Count == kinds)
            {
                break;
            }

            var twoTone = "xzq";
            // At most one two-tone letter, and at most one of alien and dark hole, goes into a
            // level. A special passed over keeps its count and so stays near the front for later
            // levels.
            if ((twoTone.Contains(special.Letter, StringComparison.Ordinal) && chosen.Exists(other => twoTone.Contains(other.Letter, StringComparison.Ordinal)))
                || ("AH".Contains(special.Letter, StringComparison.Ordinal) && chosen.Exists(other => "AH".Contains(other.Letter, StringComparison.Ordinal))))
            {
                continue;
            }

            chosen.Add(special);
            used[special.Letter]++;
        }

        return chosen;
    }

    private static JourneyLevel Boss(int number, string colours, string picture, IReadOnlyDictionary<char, int> specials, string what)
    {
        // Three rows more than the picture needs.
        var rows = SeaPictures.Find(picture).Rows.Count + 3;
        var plan = new LevelDesignPlan(LevelGoal.Rescue, colours, rows, picture, "rect") { Specials = specials, Targets = 4 };
        return new JourneyLevel(number, $"boss: the great {picture} under a deep sea, with {what}", plan) { Boss = true };
    }

    /// <summary>
    /// Kept easy by three colours, seven rows, the clear goal and no specials.
    /// </summary>
    private static JourneyLevel RestLevel(int number, Random random)
    {
        var layout = Pick(["bands", "chevrons", "rings", "columns"], string.Empty, random);
        var shape = Pick(["rect", "funnel", "arch", "valley", "cup"], string.Empty, random);
        var plan = new LevelDesignPlan(LevelGoal.Clear, Colours(random, 3), 7, layout, shape);
        return new JourneyLevel(number, $"rest: {PatternMark} in three colours", plan) { Rest = true };
    }

    /// <summary>
    /// Makes a disc held by one stone, turning or fixed. It takes no specials; a caller that wants
    /// them sets them on the returned plan.
    /// </summary>
    private static JourneyLevel Held(int number, string title, LevelGoal goal, string colours, int rows, bool turning, Random random)
    {
        var layout = Pick(["rings", ColourPatterns.Spiral, "diamonds", "mirror"], string.Empty, random);
        var plan = new LevelDesignPlan(goal, colours, rows, layout, BoardShapes.Disc)
        {
            HeldByStone = true,
            Turning = turning,
            Targets = goal == LevelGoal.Rescue ? 3 : 0,
            Stars = goal == LevelGoal.Stars ? 3 : 0,
        };
        return new JourneyLevel(number, $"{title} ({PatternMark})", plan);
    }

    /// <summary>
    /// Sets targets but no stars, so a caller with the stars goal must add their number.
    /// </summary>
    private static JourneyLevel PictureLevel(int number, string picture, LevelGoal goal, string colours, IReadOnlyDictionary<char, int> specials, string what)
    {
        var plan = new LevelDesignPlan(goal, colours, SeaPictures.Find(picture).Rows.Count, picture, "rect")
        {
            Specials = specials,
            Targets = goal == LevelGoal.Rescue ? 3 : 0,
        };
        return new JourneyLevel(number, $"the {picture}, with {what}", plan);
    }

    private static JourneyLevel Pattern(int number, string title, LevelGoal goal, string colours, int rows, string layout, string shape, IReadOnlyDictionary<char, int> specials, Random random)
    {
        var plan = new LevelDesignPlan(goal, colours, rows, layout, shape)
        {
            Specials = specials,
            Targets = goal == LevelGoal.Rescue ? 3 + random.Next(2) : 0,
            Stars = goal == LevelGoal.Stars ? 3 : 0,
        };
        return new JourneyLevel(number, title, plan);
    }

    private static string Colours(Random random, int count)
    {
        var letters = AllColours.ToCharArray();
        // Shuffles all six letters whatever the count, so the colours are distinct and the use of
        // random numbers does not depend on count. A count above six would throw.
        random.Shuffle(letters);
        return new string(letters, 0, count);
    }

    /// <summary>
    /// Picks evenly among the names other than `not`. At least one must be left, or the indexing
    /// fails.
    /// </summary>
    private static string Pick(IReadOnlyList<string> names, string not, Random random)
    {
        var choices = names.Where(name => name != not).ToList();
        return choices[random.Next(choices.Count)];
    }

    /// <summary>Where a title names its pattern: the writer puts in the pattern the level is laid out with.</summary>
    public const string PatternMark = "{pattern}";

    /// <summary>
    /// Three names give "a, b and c", one is returned as it is, and none gives an empty text.
    /// </summary>
    private static string Listed(IReadOnlyList<string> names) =>
        names.Count <= 1 ? string.Join(string.Empty, names) : string.Join(", ", names.Take(names.Count - 1)) + " and " + names[^1];

    /// <summary>
    /// Shapes not listed take the article "a", so a new shape that starts with a vowel sound needs
    /// a line of its own.
    /// </summary>
    private static string Board(string shape) => shape switch
    {
        "rect" => "a rectangle",
        "arch" => "an arch",
        "hourglass" => "an hourglass",
        _ => $"a {shape}",
    };

    /// <summary>
    /// Gives the words for a layout in a title, where "mirror" or the spiral's name would not read
    /// well; other names, pictures included, come back unchanged.
    /// </summary>
    public static string Describe(string layout) => layout switch
    {
        "mirror" => "mirrored patches",
        ColourPatterns.Spiral => "a spiral",
        _ => layout,
    };

    /// <summary>
    /// Covers the letters in Themes. The last arm stands for 'I', so a new theme needs its own arm
    /// or its title would speak of layered ice.
    /// </summary>
    private static string Plural(char letter) => letter switch
    {
        'i' => "ice",
        '^' => "rockets",
        'C' => "clouds",
        '?' => "hidden balls",
        '=' => "iron",
        '1' => "snow",
        '@' => "meteorites",
        'c' => "colour bombs",
        '+' => "gifts",
        'f' => "fairies",
        'K' => "ghost stones",
        _ => "layered ice",
    };
}
