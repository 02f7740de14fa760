namespace Orvenne.GDATA;

// The animated parts of the field art (docs/field-art.md, "Animated parts"): per tile set, the base
// layer's and the upper layers' animation rows as the world tables store them, each after the
// part's name. The world tables' rows beyond their given ones are taken from here.
internal static partial class WorldRows
{
    // The liquid pools of the cave, mine, laboratory and tower sheets, and the lamps of every dungeon sheet's upper layers.
    private const string Pools102 = """
        pool.liquid 187 16 238 239 240
        pool.1 188 16 241 242 243
        pool.2 189 16 244 245 246
        pool.3 190 16 247 248 249
        pool.4 191 16 250 251 252
        pool.5 192 16 253 254 255
        pool.6 193 16 256 257 258
        pool.7 194 16 259 260 261
        pool.8 195 16 262 263 264
        pool.9 196 16 265 266 267
        pool.10 197 16 268 269 270
        pool.11 198 16 271 272 273
        pool.12 199 16 274 275 276
        pool.13 200 16 277 278 279
        pool.14 201 16 280 281 282
        """;
    private const string Lights = """
        light 1292 16 1293 1294
        glow 1295 16 1296 1297
        """;

    // The late dungeons' kits: their pools' animation rows (the canal of the caves' sheet, the forgotten
    // rock and the ancient masonry of the mines', the sanctum of the castles', the towers' under-floor).
    private const string CanalKit = """
        canal.pool.liquid 375 16 408 409 410
        canal.pool.1 376 16 411 412 413
        canal.pool.2 377 16 414 415 416
        canal.pool.3 378 16 417 418 419
        canal.pool.4 379 16 420 421 422
        canal.pool.5 380 16 423 424 425
        canal.pool.6 381 16 426 427 428
        canal.pool.7 382 16 429 430 431
        canal.pool.8 383 16 432 433 434
        canal.pool.9 384 16 435 436 437
        canal.pool.10 385 16 438 439 440
        canal.pool.11 386 16 441 442 443
        canal.pool.12 387 16 444 445 446
        canal.pool.13 388 16 447 448 449
        canal.pool.14 389 16 450 451 452
        """;
    private const string OblivionKit = """
        oblivion.pool.liquid 375 16 408 409 410
        oblivion.pool.1 376 16 411 412 413
        oblivion.pool.2 377 16 414 415 416
        oblivion.pool.3 378 16 417 418 419
        oblivion.pool.4 379 16 420 421 422
        oblivion.pool.5 380 16 423 424 425
        oblivion.pool.6 381 16 426 427 428
        oblivion.pool.7 382 16 429 430 431
        oblivion.pool.8 383 16 432 433 434
        oblivion.pool.9 384 16 435 436 437
        oblivion.pool.10 385 16 438 439 440
        oblivion.pool.11 386 16 441 442 443
        oblivion.pool.12 387 16 444 445 446
        oblivion.pool.13 388 16 447 448 449
        oblivion.pool.14 389 16 450 451 452
        ancient.pool.liquid 545 16 578 579 580
        ancient.pool.1 546 16 581 582 583
        ancient.pool.2 547 16 584 585 586
        ancient.pool.3 548 16 587 588 589
        ancient.pool.4 549 16 590 591 592
        ancient.pool.5 550 16 593 594 595
        ancient.pool.6 551 16 596 597 598
        ancient.pool.7 552 16 599 600 601
        ancient.pool.8 553 16 602 603 604
        ancient.pool.9 554 16 605 606 607
        ancient.pool.10 555 16 608 609 610
        ancient.pool.11 556 16 611 612 613
        ancient.pool.12 557 16 614 615 616
        ancient.pool.13 558 16 617 618 619
        ancient.pool.14 559 16 620 621 622
        """;
    private const string SanctumKit = """
        sanctum.pool.liquid 409 16 442 443 444
        sanctum.pool.1 410 16 445 446 447
        sanctum.pool.2 411 16 448 449 450
        sanctum.pool.3 412 16 451 452 453
        sanctum.pool.4 413 16 454 455 456
        sanctum.pool.5 414 16 457 458 459
        sanctum.pool.6 415 16 460 461 462
        sanctum.pool.7 416 16 463 464 465
        sanctum.pool.8 417 16 466 467 468
        sanctum.pool.9 418 16 469 470 471
        sanctum.pool.10 419 16 472 473 474
        sanctum.pool.11 420 16 475 476 477
        sanctum.pool.12 421 16 478 479 480
        sanctum.pool.13 422 16 481 482 483
        sanctum.pool.14 423 16 484 485 486
        """;
    private const string OmegaKit = """
        omega.pool.liquid 511 16 544 545 546
        omega.pool.1 512 16 547 548 549
        omega.pool.2 513 16 550 551 552
        omega.pool.3 514 16 553 554 555
        omega.pool.4 515 16 556 557 558
        omega.pool.5 516 16 559 560 561
        omega.pool.6 517 16 562 563 564
        omega.pool.7 518 16 565 566 567
        omega.pool.8 519 16 568 569 570
        omega.pool.9 520 16 571 572 573
        omega.pool.10 521 16 574 575 576
        omega.pool.11 522 16 577 578 579
        omega.pool.12 523 16 580 581 582
        omega.pool.13 524 16 583 584 585
        omega.pool.14 525 16 586 587 588
        """;

    private static readonly Dictionary<string, (string Base, string Upper)> ArtAnimation = new()
    {
        ["w0"] = ("""
            coast.1 137 16 578 579 580
            coast.2 138 16 581 582 583
            coast.3 139 16 584 585 586
            coast.4 140 16 587 588 589
            coast.5 141 16 590 591 592
            coast.6 142 16 593 594 595
            coast.7 143 16 596 597 598
            coast.8 144 16 599 600 601
            coast.9 145 16 602 603 604
            coast.10 146 16 605 606 607
            coast.11 147 16 608 609 610
            coast.12 148 16 611 612 613
            coast.13 149 16 614 615 616
            coast.14 150 16 617 618 619
            sea.alt 174 16 299 300 301
            sea 175 16 480 514 548
            sea.alt2 176 16 480 514 548
            sea.glint 302 16 173 304 305
            """,
            """
            river.0 1292 10 1496 1497 1498
            river.1 1293 10 1499 1500 1501
            river.2 1294 10 1502 1503 1504
            river.3 1295 10 1505 1506 1507
            river.4 1296 10 1508 1509 1510
            river.5 1297 10 1511 1512 1513
            river.6 1298 10 1514 1515 1516
            river.7 1299 10 1517 1518 1519
            river.8 1300 10 1520 1521 1522
            river.9 1301 10 1523 1524 1525
            river.10 1302 10 1526 1527 1528
            river.11 1303 10 1529 1530 1531
            river.12 1304 10 1532 1533 1534
            river.13 1305 10 1535 1536 1537
            river.14 1306 10 1538 1539 1540
            river.15 1307 10 1541 1542 1543
            whirlpool 1356 16 1357 1358 1359
            waterfall.left 1373 16 1375 1377 1379
            waterfall.right 1374 16 1376 1378 1380
            lighthouse 2176 10 1939 1939 1939
            """),
        ["m0"] = ("""
            pond.water 204 16 306 307 308
            pond.1 205 16 309 310 311
            pond.2 206 16 312 313 314
            pond.3 207 16 315 316 317
            pond.4 208 16 318 319 320
            pond.5 209 16 321 322 323
            pond.6 210 16 324 325 326
            pond.7 211 16 327 328 329
            pond.8 212 16 330 331 332
            pond.9 213 16 333 334 335
            pond.10 214 16 336 337 338
            pond.11 215 16 339 340 341
            pond.12 216 16 342 343 344
            pond.13 217 16 345 346 347
            pond.14 218 16 348 349 350
            """,
            """
            flame 1440 16 1442 1444 1442
            """),
        ["s0"] = ("""
            pool.liquid 195 16 272 273 274
            pool.1 196 16 275 276 277
            pool.2 197 16 278 279 280
            pool.3 198 16 281 282 283
            pool.4 199 16 284 285 286
            pool.5 200 16 287 288 289
            pool.6 201 16 290 291 292
            pool.7 202 16 293 294 295
            pool.8 203 16 296 297 298
            pool.9 204 16 299 300 301
            pool.10 205 16 302 303 304
            pool.11 206 16 305 306 307
            pool.12 207 16 308 309 310
            pool.13 208 16 311 312 313
            pool.14 209 16 314 315 316
            """ + "\n" + SanctumKit,
            """
            light 1292 16 1293 1294
            glow 1295 16 1296 1297
            flame 1543 16 1544 1545 1544
            """),
        ["d0"] = (Pools102 + "\n" + CanalKit,
            Lights),
        ["j0"] = ("lava 145 16 165 167 168\n" + Pools102 + "\n" + OblivionKit,
            Lights),
        ["k0"] = (Pools102,
            Lights),
        ["h0"] = ("""
            pool.liquid 197 16 272 273 274
            pool.1 198 16 275 276 277
            pool.2 199 16 278 279 280
            pool.3 200 16 281 282 283
            pool.4 201 16 284 285 286
            pool.5 202 16 287 288 289
            pool.6 203 16 290 291 292
            pool.7 204 16 293 294 295
            pool.8 205 16 296 297 298
            pool.9 206 16 299 300 301
            pool.10 207 16 302 303 304
            pool.11 208 16 305 306 307
            pool.12 209 16 308 309 310
            pool.13 210 16 311 312 313
            pool.14 211 16 314 315 316
            """,
            Lights),
        ["h2"] = ("""
            pool.liquid 187 16 272 273 274
            pool.1 188 16 275 276 277
            pool.2 189 16 278 279 280
            pool.3 190 16 281 282 283
            pool.4 191 16 284 285 286
            pool.5 192 16 287 288 289
            pool.6 193 16 290 291 292
            pool.7 194 16 293 294 295
            pool.8 195 16 296 297 298
            pool.9 196 16 299 300 301
            pool.10 197 16 302 303 304
            pool.11 198 16 305 306 307
            pool.12 199 16 308 309 310
            pool.13 200 16 311 312 313
            pool.14 201 16 314 315 316
            """,
            Lights),
        ["t0"] = (Pools102 + "\n" + OmegaKit,
            Lights),
    };

    /// <summary>The art's animation rows of tile set <paramref name="set"/> ("w0", "m0", ...), base or upper layers, with their part names.</summary>
    public static (string Name, short[] Row)[] ArtRows(string set, bool upper)
    {
        if (!ArtAnimation.TryGetValue(set, out var t)) return [];
        return [.. (upper ? t.Upper : t.Base).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split(' '))
            .Select(w => (w[0], w[1..].Select(short.Parse).ToArray()))];
    }

    /// <summary>
    /// A layer of <paramref name="count"/> rows: the given rows, then the art's rows of the tile set
    /// (those not given already). A set of parts (a pond's water and its edges) is taken whole when
    /// it fits, else only its first part, so no edge ripples beside a still one; the rows left over
    /// repeat those taken (a later row of a part never takes effect: the first match wins).
    /// </summary>
    public static short[][] ArtFilled(string set, bool upper, int count, params short[][] given) =>
        Filled(set, upper, count, quarters: false, given);

    /// <summary>
    /// As <see cref="ArtFilled"/>, for the maps drawn in 30-pixel quarters: the animation there looks up
    /// each quarter, so every part's row becomes four rows, one per quarter, each frame the same quarter
    /// of its own part. A part is taken with all four quarters or not at all.
    /// </summary>
    public static short[][] ArtFilledQuarters(string set, bool upper, int count, params short[][] given) =>
        Filled(set, upper, count, quarters: true, given);

    /// <summary>The sheets of the quarter-drawn maps hold 17 parts to a row, each split into two quarters across and two down.</summary>
    public const int QuarterPartsPerRow = 17, QuartersPerRow = 2 * QuarterPartsPerRow;

    /// <summary>The quarters of a part: top-left, top-right, bottom-left, bottom-right.</summary>
    public static int[] PartQuarters(int part)
    {
        int q = 2 * QuartersPerRow * (part / QuarterPartsPerRow) + 2 * (part % QuarterPartsPerRow);
        return [q, q + 1, q + QuartersPerRow, q + QuartersPerRow + 1];
    }

    // A part's row (first part and frames after the layer's offset, the period second) as its four quarters' rows.
    private static short[][] QuarterRows(short[] row, int ofs)
    {
        var rows = new short[4][];
        for (int k = 0; k < 4; k++)
        {
            rows[k] = new short[row.Length];
            for (int i = 0; i < row.Length; i++)
                rows[k][i] = i == 1 ? row[1] : (short)(PartQuarters(row[i] - ofs)[k] + ofs);
        }
        return rows;
    }

    private static short[][] Filled(string set, bool upper, int count, bool quarters, short[][] given)
    {
        var rows = new List<short[]>(given);
        var taken = new List<short[]>();
        int ofs = upper ? 1292 : 136;
        bool Given(short[] r) => given.Any(g => g.Length > 0 && g[0] == r[0]);
        var art = ArtRows(set, upper)
            .Select(a => (a.Name, Unit: (quarters ? QuarterRows(a.Row, ofs) : [a.Row]).Where(r => !Given(r)).ToArray()))
            .Where(a => a.Unit.Length > 0).ToArray();
        foreach (var group in art.GroupBy(a => a.Name.Split('.')[0]))
        {
            var list = group.SelectMany(a => a.Unit).ToList();
            short[][] first = group.First().Unit;
            int room = count - rows.Count;
            if (list.Count <= room) rows.AddRange(list);
            else if (first.Length <= room) rows.AddRange(first);
        }
        taken.AddRange(rows.Skip(given.Length));
        if (taken.Count == 0) taken.AddRange(given);
        // A layer too short for any part's four quarters keeps its rows as still ones: each shows its first
        // quarter in every phase, so no lone quarter of a part moves.
        if (taken.Count == 0 && art.Length > 0) taken.Add(Still(art[0].Unit[0]));
        for (int i = 0; rows.Count < count && taken.Count > 0; i++) rows.Add(taken[i % taken.Count]);
        return rows.Count == 0 ? NoAnimation() : [.. rows];
    }

    private static short[] Still(short[] row) => [.. row.Select((v, i) => i == 1 ? v : row[0])];
}
