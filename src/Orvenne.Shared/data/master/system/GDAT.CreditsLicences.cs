namespace Orvenne.GDATA;

// The notices of the fonts and libraries the game ships with, one string per line, as the rights
// screen lists them: each font with its copyright and the SIL Open Font License, then the libraries.
public static partial class GDAT
{
    // The SIL Open Font License, Version 1.1, one line per string.
    private static readonly string[] s_oflText =
    [
        "PREAMBLE",
        "The goals of the Open Font License (OFL) are to stimulate worldwide",
        "development of collaborative font projects, to support the font creation",
        "efforts of academic and linguistic communities, and to provide a free and",
        "open framework in which fonts may be shared and improved in partnership",
        "with others.",
        "",
        "The OFL allows the licensed fonts to be used, studied, modified and",
        "redistributed freely as long as they are not sold by themselves. The",
        "fonts, including any derivative works, can be bundled, embedded,",
        "redistributed and/or sold with any software provided that any reserved",
        "names are not used by derivative works. The fonts and derivatives,",
        "however, cannot be released under any other type of license. The",
        "requirement for fonts to remain under this license does not apply",
        "to any document created using the fonts or their derivatives.",
        "",
        "DEFINITIONS",
        "\"Font Software\" refers to the set of files released by the Copyright",
        "Holder(s) under this license and clearly marked as such. This may",
        "include source files, build scripts and documentation.",
        "",
        "\"Reserved Font Name\" refers to any names specified as such after the",
        "copyright statement(s).",
        "",
        "\"Original Version\" refers to the collection of Font Software components as",
        "distributed by the Copyright Holder(s).",
        "",
        "\"Modified Version\" refers to any derivative made by adding to, deleting,",
        "or substituting -- in part or in whole -- any of the components of the",
        "Original Version, by changing formats or by porting the Font Software to a",
        "new environment.",
        "",
        "\"Author\" refers to any designer, engineer, programmer, technical",
        "writer or other person who contributed to the Font Software.",
        "",
        "PERMISSION & CONDITIONS",
        "Permission is hereby granted, free of charge, to any person obtaining",
        "a copy of the Font Software, to use, study, copy, merge, embed, modify,",
        "redistribute, and sell modified and unmodified copies of the Font",
        "Software, subject to the following conditions:",
        "",
        "1) Neither the Font Software nor any of its individual components,",
        "in Original or Modified Versions, may be sold by itself.",
        "",
        "2) Original or Modified Versions of the Font Software may be bundled,",
        "redistributed and/or sold with any software, provided that each copy",
        "contains the above copyright notice and this license. These can be",
        "included either as stand-alone text files, human-readable headers or",
        "in the appropriate machine-readable metadata fields within text or",
        "binary files as long as those fields can be easily viewed by the user.",
        "",
        "3) No Modified Version of the Font Software may use the Reserved Font",
        "Name(s) unless explicit written permission is granted by the corresponding",
        "Copyright Holder. This restriction only applies to the primary font name as",
        "presented to the users.",
        "",
        "4) The name(s) of the Copyright Holder(s) or the Author(s) of the Font",
        "Software shall not be used to promote, endorse or advertise any",
        "Modified Version, except to acknowledge the contribution(s) of the",
        "Copyright Holder(s) and the Author(s) or with their explicit written",
        "permission.",
        "",
        "5) The Font Software, modified or unmodified, in part or in whole,",
        "must be distributed entirely under this license, and must not be",
        "distributed under any other license. The requirement for fonts to",
        "remain under this license does not apply to any document created",
        "using the Font Software.",
        "",
        "TERMINATION",
        "This license becomes null and void if any of the above conditions are",
        "not met.",
        "",
        "DISCLAIMER",
        "THE FONT SOFTWARE IS PROVIDED \"AS IS\", WITHOUT WARRANTY OF ANY KIND,",
        "EXPRESS OR IMPLIED, INCLUDING BUT NOT LIMITED TO ANY WARRANTIES OF",
        "MERCHANTABILITY, FITNESS FOR A PARTICULAR PURPOSE AND NONINFRINGEMENT",
        "OF COPYRIGHT, PATENT, TRADEMARK, OR OTHER RIGHT. IN NO EVENT SHALL THE",
        "COPYRIGHT HOLDER BE LIABLE FOR ANY CLAIM, DAMAGES OR OTHER LIABILITY,",
        "INCLUDING ANY GENERAL, SPECIAL, INDIRECT, INCIDENTAL, OR CONSEQUENTIAL",
        "DAMAGES, WHETHER IN AN ACTION OF CONTRACT, TORT OR OTHERWISE, ARISING",
        "FROM, OUT OF THE USE OR INABILITY TO USE THE FONT SOFTWARE OR FROM",
        "OTHER DEALINGS IN THE FONT SOFTWARE.",
    ];

    private static readonly string[] s_zlibText =
    [
        "This software is provided 'as-is', without any express or implied warranty. In no event",
        "will the authors be held liable for any damages arising from the use of this software.",
        "",
        "Permission is granted to anyone to use this software for any purpose, including commercial",
        "applications, and to alter it and redistribute it freely, subject to the following restrictions:",
        "",
        "  1. The origin of this software must not be misrepresented; you must not claim that you",
        "  wrote the original software. If you use this software in a product, an acknowledgment",
        "  in the product documentation would be appreciated but is not required.",
        "",
        "  2. Altered source versions must be plainly marked as such, and must not be misrepresented",
        "  as being the original software.",
        "",
        "  3. This notice may not be removed or altered from any source distribution.",
    ];

    private static readonly string[] s_mitText =
    [
        "Permission is hereby granted, free of charge, to any person obtaining a copy",
        "of this software and associated documentation files (the \"Software\"), to deal",
        "in the Software without restriction, including without limitation the rights",
        "to use, copy, modify, merge, publish, distribute, sublicense, and/or sell",
        "copies of the Software, and to permit persons to whom the Software is",
        "furnished to do so, subject to the following conditions:",
        "",
        "The above copyright notice and this permission notice shall be included in all",
        "copies or substantial portions of the Software.",
        "",
        "THE SOFTWARE IS PROVIDED \"AS IS\", WITHOUT WARRANTY OF ANY KIND, EXPRESS OR",
        "IMPLIED, INCLUDING BUT NOT LIMITED TO THE WARRANTIES OF MERCHANTABILITY,",
        "FITNESS FOR A PARTICULAR PURPOSE AND NONINFRINGEMENT. IN NO EVENT SHALL THE",
        "AUTHORS OR COPYRIGHT HOLDERS BE LIABLE FOR ANY CLAIM, DAMAGES OR OTHER",
        "LIABILITY, WHETHER IN AN ACTION OF CONTRACT, TORT OR OTHERWISE, ARISING FROM,",
        "OUT OF OR IN CONNECTION WITH THE SOFTWARE OR THE USE OR OTHER DEALINGS IN THE",
        "SOFTWARE.",
    ];

    private const string LicenceRuleHyphens = "-----------------------------------------------------------";
    private const string LicenceRuleEquals = "===========================================================";

    private static string[] FontNotice(string name, string copyright) =>
    [
        "【" + name + "】",
        copyright,
        "",
        "This Font Software is licensed under the SIL Open Font License, Version 1.1.",
        "This license is copied below, and is also available with a FAQ at:",
        "https://openfontlicense.org",
        "",
        LicenceRuleHyphens,
        "SIL OPEN FONT LICENSE Version 1.1 - 26 February 2007",
        LicenceRuleHyphens,
        .. s_oflText,
        LicenceRuleHyphens,
    ];

    private static string[] LibraryNotice(string name, string licence, string copyright, string[] text) =>
        ["【" + name + "】", licence, "", copyright, "", .. text];

    private static string[] MakeLicences() =>
    [
        .. FontNotice("DotGothic16", "Copyright 2020 The DotGothic16 Project Authors (https://github.com/fontworks-fonts/DotGothic16)"),
        "", "", "", "", "",
        .. FontNotice("M+ FONTS", "Copyright 2002-2022 The M+ FONTS Project Authors (https://github.com/coz-m/MPLUS_FONTS)"),
        "",
        LicenceRuleEquals,
        "",
        .. LibraryNotice("raylib", "zlib License", "Copyright (c) 2013-2024 Ramon Santamaria (@raysan5)", s_zlibText),
        "", "",
        .. LibraryNotice("Raylib-cs", "zlib License", "Copyright (c) the Raylib-cs authors", s_zlibText),
        "", "",
        .. LibraryNotice(".NET Runtime", "MIT License", "Copyright (c) .NET Foundation and Contributors", s_mitText),
        "",
    ];

    /// <summary>Caption of the button that opens the rights screen (Japanese).</summary>
    public static readonly string[] VozeFontButtonStr = ["権利表記について"];

    /// <summary>Caption of the button that opens the rights screen (other languages).</summary>
    public static readonly string[] eVozeFontButtonStr = ["About License"];

    /// <summary>The licence notices, one string per line (the same in every language).</summary>
    public static readonly string[] VozeFontLicensesStr = MakeLicences();

    public static readonly string[] eVozeFontLicensesStr = MakeLicences();

    /// <summary>The rights screen's lines for the language in use.</summary>
    public static List<string> KenriLines(bool japan) => [.. japan ? VozeFontLicensesStr : eVozeFontLicensesStr];

    /// <summary>The rights button's caption for the language in use.</summary>
    public static string KenriButtonCaption(bool japan) => (japan ? VozeFontButtonStr : eVozeFontButtonStr)[0];
}
