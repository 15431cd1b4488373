/*
 * Turns a level plan into a finished BoardSketch, in stages that share only that sketch and one
 * random source. Colour goes down first, either as a pattern or as a picture, then the board is
 * given its holding stone or pruned to what hangs. Specials, moss and the goal's balls follow,
 * each replacing plain colour letters only, so a later stage does not overwrite an earlier one.
 * Pairs picks the cells for all of these except the wide balls, which have a fixed place around
 * the middle column. The order of stages and of random draws decides the board, so moving either
 * changes what a given seed produces.
 */
using System.Globalization;

namespace GameComponents.Levels.Authoring.Design;

/// <summary>
/// Lays out one level from its plan: the silhouette, colour as a pattern or a picture, the special balls
/// in pairs across the middle (so the design survives them), targets where they can be reached and stars
/// under the colours. The same plan and the same random numbers give the same board.
/// </summary>
public static class LevelDesigner
{
    /// <summary>
    /// Letters a rescue target may not have as a neighbour; only SetGoal reads them.
    /// </summary>
    private const string Stuck = "SHAK=Mm123Ii?C";
    private const string Wide = "AH";
    /// <summary>
    /// Runs parallel to ColourLetters, as do MossLetters and ColourNames: index 3 is 'G', 'g', '7'
    /// and "Green". A change to one needs the same change in the others.
    /// </summary>
    private const string StarCovers = "456789";
    private const string ColourLetters = "ROYGBP";
    private const string MossLetters = "roygbp";

    private static readonly string[] ColourNames = ["Red", "Orange", "Yellow", "Green", "Blue", "Purple"];
    private static readonly string[] BackgroundPatterns = ["checkers", "scales", "bands", "columns"];

    public static BoardSketch Design(LevelDesignPlan plan, Random random)
    {
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(random);
        var sketch = new BoardSketch();
        var palette = plan.Colours;
        // Later steps index the palette modulo its length and look its letters up in
        // ColourLetters, so an empty palette or a foreign letter is refused before anything is
        // drawn.
        if (palette.Length == 0 || palette.Any(letter => !ColourLetters.Contains(letter, StringComparison.Ordinal)))
        {
            throw new ArgumentException($"colours '{palette}' must be letters of {ColourLetters}", nameof(plan));
        }

        // A picture brings its own outline, so the plan's Shape and Theme have no effect on this
        // branch.
        if (plan.IsPicture)
        {
            PaintPicture(sketch, plan, SeaPictures.Find(plan.Layout), random);
        }
        else
        {
            PaintPattern(sketch, plan, random);
        }

        var centre = new TextCell(plan.Rows / 2, TextCell.LastColumn / 2);
        if (plan.HeldByStone)
        {
            // Only even rows have a cell on the middle column, so an odd row moves up by one: 11
            // rows give row 5, which becomes 4.
            centre = new TextCell(centre.Row - (centre.Row & 1), centre.Column);
            sketch.Put(centre, 'S');
        }
        else
        {
            // Runs before any special is placed, so that pruning cannot take away balls already
            // counted.
            KeepHanging(sketch);
        }

        // Each special uses up colour cells and random numbers, so the order of the entries
        // affects the board.
        foreach (var (letter, count) in plan.Specials)
        {
            PlaceSpecial(sketch, letter, count, random, centre);
        }

        foreach (var colour in plan.ColourMoss)
        {
            var moss = MossLetters[ColourLetters.IndexOf(colour, StringComparison.Ordinal)];
            // At most one mirrored pair for each moss colour, below the top row; the even count
            // means the middle column is not used.
            foreach (var cell in Pairs(sketch, random, 2, 1, sketch.Rows - 1, (_, letter) => letter == colour, centre))
            {
                sketch.Put(cell, moss);
            }
        }

        // Comes after the specials because the rescue rows and the cells allowed for targets
        // depend on where those ended up.
        SetGoal(sketch, plan, random, centre);
        if (plan.HeldByStone)
        {
            var spot = string.Create(CultureInfo.InvariantCulture, $"{centre.Row} {centre.Column}");
            if (plan.Turning)
            {
                sketch.SetHeader("canRotate", "true");
                sketch.SetHeader("rotateCenter", spot);
            }

            sketch.SetHeader("hold", spot);
        }

        return sketch;
    }

    private static void PaintPattern(BoardSketch sketch, LevelDesignPlan plan, Random random)
    {
        // A board held by its stone is a disc whatever Shape the plan names.
        var shape = plan.HeldByStone ? BoardShapes.Disc : plan.Shape;
        var cells = BoardSketch.FieldCells(plan.Rows).Where(cell => BoardShapes.Contains(shape, cell, plan.Rows)).ToList();
        // The theme gets a slot of its own beside the colours, so "RGB" with a theme is painted in
        // four slots.
        var slots = plan.Colours.Length + (plan.Theme is null ? 0 : 1);
        var painted = ColourPatterns.Paint(plan.Layout, cells, slots, random);
        // Picks the slot whose cell count below the top row is nearest to the wanted number: for
        // 12 wanted and counts of 20, 10 and 15, the second slot wins. A tie goes to the lower
        // slot.
        var themeSlot = plan.Theme is { } wanted
            ? Enumerable.Range(0, slots).OrderBy(slot => Math.Abs(painted.Count(entry => entry.Value == slot && entry.Key.Row > 0) - wanted.Most)).First()
            : -1;
        var themed = 0;
        foreach (var cell in cells.OrderByDescending(cell => cell.Row).ThenBy(cell => Math.Abs(cell.Column - 10)))
        {
            var slot = painted[cell];
            if (plan.Theme is { } theme && slot == themeSlot)
            {
                // The theme's share of the pattern from the bottom up, in pairs across the middle.
                if (themed < theme.Most && cell.Row > 0)
                {
                    sketch.Put(cell, theme.Letter);
                    themed++;
                    continue;
                }

                // Theme cells beyond the limit, or in the top row, go back to being colour.
                slot = plan.Colours.Length;
            }

            // Closes the gap the theme slot leaves among the colours. With "RGB" and theme slot 1,
            // slots 0, 2 and 3 become R, G and B, and surplus theme cells (slot 3) become B. With
            // theme slot 3 the surplus wraps round to R.
            sketch.Put(cell, plan.Colours[(themeSlot >= 0 && slot > themeSlot ? slot - 1 : slot) % plan.Colours.Length]);
        }
    }

    /// <summary>The picture at the bottom of the board, what the player sees first, and its background laid out in the other colours.</summary>
    private static void PaintPicture(BoardSketch sketch, LevelDesignPlan plan, SeaPicture picture, Random random)
    {
        // The default is -1 because row 0 can itself be misdrawn.
        if (picture.MisdrawnRows().FirstOrDefault(-1) is var misdrawn and >= 0)
        {
            throw new ArgumentException($"row {misdrawn} of the {picture.Name} is {picture.Rows[misdrawn].Length} cells long; even rows hold 11, odd rows 10", nameof(picture));
        }

        // Rows above the picture come in pairs, so that its rows keep their places.
        var top = Math.Max(0, plan.Rows - picture.Rows.Count);
        // Rounding up can make the board one row taller than planned: 14 rows with a picture of 9
        // leave 5 above, which becomes 6, for 15 in all.
        top += top & 1;
        var figure = picture.Cells().Select(entry => entry.Letter).Where(char.IsAsciiLetterLower).Select(letter => plan.Colours[(letter - 'a') % plan.Colours.Length]).ToHashSet();
        var background = new string([.. plan.Colours.Where(colour => !figure.Contains(colour))]);
        // With "RGB" and a picture using a and b, the background is B and borrows R; a picture
        // using all three leaves nothing and borrows R and G. A plan of one colour still ends with
        // one.
        if (background.Length < 2)
        {
            // Too few colours for a background of its own: it borrows the picture's, outline first.
            background += new string([.. plan.Colours.Where(colour => !background.Contains(colour, StringComparison.Ordinal)).Take(2 - background.Length)]);
        }

        var letters = new Dictionary<TextCell, char>();
        foreach (var cell in BoardSketch.FieldCells(top))
        {
            // Marked like the picture's own background, so that one pattern runs through both
            // without a seam.
            letters[cell] = SeaPicture.Background;
        }

        foreach (var (cell, letter) in picture.Cells())
        {
            letters[cell with { Row = cell.Row + top }] = letter;
        }

        var backgroundCells = letters.Where(entry => entry.Value == SeaPicture.Background).Select(entry => entry.Key).ToList();
        var backgroundSlots = ColourPatterns.Paint(BackgroundPatterns[random.Next(BackgroundPatterns.Length)], backgroundCells, background.Length, random);
        // Cells the picture leaves empty are not put at all, so they stay as holes in the board.
        foreach (var (cell, letter) in letters)
        {
            if (letter == SeaPicture.Background)
            {
                sketch.Put(cell, background[backgroundSlots[cell]]);
            }
            else if (letter != SeaPicture.Empty)
            {
                sketch.Put(cell, plan.Colours[(letter - 'a') % plan.Colours.Length]);
            }
        }
    }

    /// <summary>
    /// Drops the cells that BoardShapes does not report as hanging from the top; the list is
    /// complete before the first removal. Rows may shrink as a result.
    /// </summary>
    private static void KeepHanging(BoardSketch sketch)
    {
        var hanging = BoardShapes.HangingFromTop(sketch.Cells.Keys.ToHashSet());
        foreach (var cell in sketch.Cells.Keys.Where(cell => !hanging.Contains(cell)).ToList())
        {
            sketch.Remove(cell);
        }
    }

    private static void PlaceSpecial(BoardSketch sketch, char letter, int count, Random random, TextCell centre)
    {
        var rows = sketch.Rows;
        if (Wide.Contains(letter, StringComparison.Ordinal))
        {
            PlaceWide(sketch, letter, count, random);
            return;
        }

        // Only 'K' and '=' may sit in the top row. 'C' is kept to the lower half: from row 6 on a
        // board of 13 rows.
        var top = letter is 'K' or '=' ? 0 : 1;
        if (letter == 'C')
        {
            top = rows / 2;
        }

        foreach (var cell in Pairs(sketch, random, count, top, rows - 1, (_, found) => ColourLetters.Contains(found, StringComparison.Ordinal), centre))
        {
            sketch.Put(cell, letter);
        }
    }

    /// <summary>An alien or a dark hole covers its cell, the one to the right and the one below between them: set in the middle of the field.</summary>
    private static void PlaceWide(BoardSketch sketch, char letter, int count, Random random)
    {
        // Odd rows have cells at columns 9 and 11, with column 10 between them on the row below,
        // so the trio is its own mirror image. The range stops one row short of the last to leave
        // room for that lower cell, and Max keeps it from going negative on tiny boards.
        var rows = Enumerable.Range(1, Math.Max(0, sketch.Rows - 2)).Where(row => (row & 1) == 1).OrderBy(_ => random.Next()).ToList();
        var placed = 0;
        foreach (var row in rows)
        {
            var trio = new[] { new TextCell(row, 9), new TextCell(row, 11), new TextCell(row + 1, 10) };
            // All three cells must still be plain colour, and none may touch another wide ball or
            // a cell one covers.
            var clear = trio.All(cell => sketch[cell] is { } found && ColourLetters.Contains(found, StringComparison.Ordinal))
                && !trio.SelectMany(cell => cell.Neighbours()).Any(cell => sketch.Covered.Contains(cell) || (sketch[cell] is { } near && Wide.Contains(near, StringComparison.Ordinal)));
            if (placed >= count || !clear)
            {
                continue;
            }

            sketch.Put(trio[0], letter);
            // Covering takes the cell out of Cells, so Pairs cannot choose it afterwards.
            sketch.Cover(trio[1]);
            sketch.Cover(trio[2]);
            placed++;
        }
    }

    /// <summary>
    /// Up to <paramref name="count"/> cells that <paramref name="fits"/>, between two rows: pairs across the
    /// middle, and one on the middle column when the count is odd; never the board's holding stone.
    /// </summary>
    private static List<TextCell> Pairs(BoardSketch sketch, Random random, int count, int firstRow, int lastRow, Func<TextCell, char, bool> fits, TextCell keep)
    {
        bool Fits(TextCell cell) => cell != keep && cell.Row >= firstRow && cell.Row <= lastRow && sketch[cell] is { } letter && fits(cell, letter);
        var chosen = new List<TextCell>();
        // Shuffled even when the count is even and no middle cell is taken, so skipping it would
        // shift every later random draw.
        var middle = sketch.Cells.Keys.Where(cell => cell.Column == TextCell.LastColumn / 2 && Fits(cell)).OrderBy(_ => random.Next()).ToList();
        if (count % 2 == 1 && middle.Count > 0)
        {
            chosen.Add(middle[0]);
        }

        var sides = sketch.Cells.Keys.Where(cell => cell.Column < TextCell.LastColumn / 2 && Fits(cell) && Fits(cell.Mirrored)).OrderBy(_ => random.Next()).ToList();
        foreach (var cell in sides)
        {
            // Keeps to whole pairs: a count of 3 gives one middle cell and a pair, or just the
            // pair when no middle cell fits.
            if (chosen.Count + 2 > count)
            {
                break;
            }

            // Keeps pairs from touching each other. Testing the left cell is enough because the
            // chosen cells are symmetric. A crowded board may therefore yield fewer than asked.
            if (!chosen.Contains(cell) && !chosen.Any(taken => taken.Neighbours().Contains(cell)))
            {
                chosen.Add(cell);
                chosen.Add(cell.Mirrored);
            }
        }

        return chosen;
    }

    private static void SetGoal(BoardSketch sketch, LevelDesignPlan plan, Random random, TextCell centre)
    {
        switch (plan.Goal)
        {
            case LevelGoal.Rescue:
                // The highest row holding a 'C', or the row count when there is none; targets stay
                // above it. On 13 rows with a 'C' in row 8, they go in rows 4 to 7.
                var clouds = sketch.Cells.Where(entry => entry.Value == 'C').Select(entry => entry.Key.Row).DefaultIfEmpty(sketch.Rows).Min();
                var last = Math.Max(1, Math.Min(sketch.Rows - 1, clouds - 1));
                var first = Math.Min(last, Math.Max(1, sketch.Rows / 3));
                if (plan.TargetRows is { } rows)
                {
                    (first, last) = (rows.First, Math.Min(last, rows.Last));
                }

                var targets = Pairs(sketch, random, plan.Targets, first, last, (cell, letter) =>
                    ColourLetters.Contains(letter, StringComparison.Ordinal)
                    && !cell.Neighbours().Any(near => sketch.Covered.Contains(near) || (sketch[near] is { } other && Stuck.Contains(other, StringComparison.Ordinal))), centre);
                foreach (var cell in targets)
                {
                    sketch.Put(cell, 'T');
                }

                // The icon follows the targets actually placed, not the number planned.
                sketch.SetHeader("icon", targets.Count > 0 ? nameof(BallLevelIcon.Panda) : nameof(BallLevelIcon.Penguin));
                break;
            case LevelGoal.Stars:
                // High on the board, so that uncovering them takes a way through.
                var stars = Pairs(sketch, random, plan.Stars, 1, Math.Max(1, sketch.Rows / 2), (_, letter) => ColourLetters.Contains(letter, StringComparison.Ordinal), centre);
                foreach (var cell in stars)
                {
                    var colour = ColourLetters.IndexOf(sketch[cell]!.Value, StringComparison.Ordinal);
                    // The digit at the colour's index replaces the letter, so a star under 'G' is
                    // written '7'.
                    sketch.Put(cell, StarCovers[colour]);
                }

                sketch.SetHeader("icon", nameof(BallLevelIcon.Star));
                // Requires the stars that found a place, which can be fewer than plan.Stars.
                sketch.SetHeader("requireTargetRecuse", stars.Count.ToString(CultureInfo.InvariantCulture));
                // The cells now hold digits, so the colour is read back through StarCovers. Each
                // colour used gets one line, such as "7 = Star+Green"; SetHeader appends "legend"
                // entries instead of replacing them.
                foreach (var colour in stars.Select(cell => StarCovers.IndexOf(sketch[cell]!.Value, StringComparison.Ordinal)).Distinct().Order())
                {
                    sketch.SetHeader("legend", $"{StarCovers[colour]} = Star+{ColourNames[colour]}");
                }

                break;
            default:
                sketch.SetHeader("icon", nameof(BallLevelIcon.Penguin));
                break;
        }
    }
}
