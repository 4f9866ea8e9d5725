#!/usr/bin/python3
"""Builds the game's five fonts under assets/fonts from Debian's Noto fonts.

Each font is cut down to the characters that the game's texts use (read from the C# sources), plus Latin,
digits and punctuation. The Hindi font also gets a glyph at every private-use code point that the Hindi
correction table produces: the shape that HarfBuzz gives for the rule's source text, split so that the
corrected text drawn one glyph per code point, left to right, looks like the shaped text.

Run through tools/fonts/build-fonts.sh.
"""

import json
import os
import re
import subprocess
import sys

from fontTools import subset
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.recordingPen import DecomposingRecordingPen
from fontTools.pens.transformPen import TransformPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTCollection, TTFont, newTable

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "assets", "fonts")
NOTO = "/usr/share/fonts/truetype/noto"
NOTO_CJK = "/usr/share/fonts/opentype/noto"
SERIF = f"{NOTO}/NotoSerif-Regular.ttf"
SANS = f"{NOTO}/NotoSans-Regular.ttf"
SYMBOLS = f"{NOTO}/NotoSansSymbols2-Regular.ttf"
DEVANAGARI = f"{NOTO}/NotoSansDevanagari-Regular.ttf"
SERIF_CJK = f"{NOTO_CJK}/NotoSerifCJK-Regular.ttc"

TEXT_SOURCES = [
    "src/Hush.Game/I18n/Translations.Menu.cs",
    "src/Hush.Game/I18n/Translations.Game.cs",
    "src/Hush.Game/I18n/Translations.Eliza.cs",
    "src/Hush.Game/I18n/Translations.Titles.cs",
    "src/Hush.Game/Ui/TelephoneTexts.cs",
    "src/Hush.Content/Menu/MenuTexts.cs",
    "src/Hush.Game/Options/OptionTexts.cs",
]
CORRECTOR = "src/Hush.Game/I18n/HindiCorrector.cs"

ASCII = set(range(0x20, 0x7F))
LATIN1 = set(range(0xA0, 0x100))
CYRILLIC = set(range(0x400, 0x460))
DEVANAGARI_BLOCK = set(range(0x900, 0x980))
ZWJ = 0x200D


def is_pua(cp):
    return 0xE000 <= cp <= 0xF8FF


def script_of(cp):
    if 0x900 <= cp < 0x980:
        return "deva"
    if 0xAC00 <= cp < 0xD7B0 or 0x1100 <= cp < 0x1200 or 0x3130 <= cp < 0x3190:
        return "hang"
    if 0x4E00 <= cp < 0xA000 or 0x3000 <= cp < 0x3040 or 0xFF00 <= cp < 0xFFF0:
        return "hani"
    if 0x400 <= cp < 0x530:
        return "cyrl"
    return "common"


# ---------------------------------------------------------------- reading the game's sources

def read_texts():
    """Every character of every string literal in the text sources, by script."""
    chars = {"deva": set(), "hang": set(), "hani": set(), "cyrl": set(), "common": set()}
    literal = re.compile(r'"((?:[^"\\]|\\.)*)"')
    for path in TEXT_SOURCES:
        with open(os.path.join(ROOT, path), encoding="utf-8") as source:
            for text in literal.findall(source.read()):
                text = text.replace("\\n", "\n").replace('\\"', '"').replace("\\\\", "\\")
                for ch in text:
                    cp = ord(ch)
                    if cp >= 0x20:
                        chars[script_of(cp)].add(cp)
    return chars


def read_rules():
    with open(os.path.join(ROOT, CORRECTOR), encoding="utf-8") as source:
        found = re.findall(r'R\("([0-9A-F ]+)", "([0-9A-F ]+)"\)', source.read())
    rules = [([int(c, 16) for c in s.split()], [int(c, 16) for c in d.split()]) for s, d in found]
    if len(rules) != 160:
        sys.exit(f"expected 160 correction rules in {CORRECTOR}, found {len(rules)}")
    return rules


# ---------------------------------------------------------------- glyph helpers

def outline(glyph_set, name, transform=(1, 0, 0, 1, 0, 0)):
    """A decomposed recording of glyph `name`, moved by `transform`."""
    recording = DecomposingRecordingPen(glyph_set)
    glyph_set[name].draw(recording)
    return recording, transform


def build_glyph(parts):
    """One TrueType glyph drawn from (recording, transform) parts of quadratic outlines."""
    pen = TTGlyphPen(None)
    for recording, transform in parts:
        recording.replay(TransformPen(pen, transform))
    return pen.glyph()


def add_glyph(font, name, glyph, advance):
    order = font.getGlyphOrder()
    if name not in order:
        font.setGlyphOrder(order + [name])
    font["glyf"][name] = glyph
    glyph.recalcBounds(font["glyf"])
    font["hmtx"][name] = (max(0, int(round(advance))), getattr(glyph, "xMin", 0))


def map_code_point(font, cp, name):
    for table in font["cmap"].tables:
        if table.isUnicode() and (cp <= 0xFFFF or table.format in (12, 13)):
            table.cmap[cp] = name


def borrow(font, donor_path, code_points, prefix):
    """Copies the glyphs of `code_points` that `font` lacks from another font of the same design size."""
    donor = TTFont(donor_path)
    donor_map = donor.getBestCmap()
    donor_glyphs = donor.getGlyphSet()
    scale = font["head"].unitsPerEm / donor["head"].unitsPerEm
    have = font.getBestCmap()
    for cp in sorted(code_points):
        if cp in have or cp not in donor_map:
            continue
        source = donor_map[cp]
        glyph = build_glyph([outline(donor_glyphs, source, (scale, 0, 0, scale, 0, 0))])
        name = f"{prefix}{cp:04X}"
        add_glyph(font, name, glyph, donor["hmtx"][source][0] * scale)
        map_code_point(font, cp, name)


def write_subset(font, code_points, path, family):
    options = subset.Options()
    options.layout_features = []
    options.drop_tables += ["GSUB", "GPOS", "GDEF", "BASE", "JSTF", "DSIG", "VORG", "vhea", "vmtx"]
    options.hinting = False
    options.notdef_outline = True
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 13, 14]
    options.glyph_names = False
    subsetter = subset.Subsetter(options)
    have = font.getBestCmap()
    subsetter.populate(unicodes=[cp for cp in code_points if cp in have])
    subsetter.subset(font)
    rename(font, family)
    # Keep the source's date so that rebuilding from the same packages gives the same bytes.
    font.recalcTimestamp = False
    font.save(path)
    missing = sorted(cp for cp in code_points if cp not in have)
    print(f"{os.path.relpath(path, ROOT)}: {len(font.getGlyphOrder())} glyphs, {os.path.getsize(path)} bytes")
    return missing


def rename(font, family):
    # The OFL asks that modified fonts not carry the original's name as their primary name.
    names = font["name"]
    full = f"{family} Regular"
    postscript = family.replace(" ", "") + "-Regular"
    for record in list(names.names):
        if record.nameID in (1, 16):
            record.string = family
        elif record.nameID in (2, 17):
            record.string = "Regular"
        elif record.nameID == 3:
            record.string = f"{postscript};built-by-hush"
        elif record.nameID == 4:
            record.string = full
        elif record.nameID == 6:
            record.string = postscript


def cff_to_glyf(font):
    """Turns a CFF-flavoured OpenType font into a TrueType-flavoured one (quadratic outlines)."""
    order = font.getGlyphOrder()
    glyph_set = font.getGlyphSet()
    glyphs = {}
    for name in order:
        pen = TTGlyphPen(None)
        glyph_set[name].draw(Cu2QuPen(pen, max_err=1.0, reverse_direction=True))
        glyphs[name] = pen.glyph()
    font["loca"] = newTable("loca")
    glyf = font["glyf"] = newTable("glyf")
    glyf.glyphOrder = order
    glyf.glyphs = glyphs
    del font["CFF "]
    if "VORG" in font:
        del font["VORG"]
    for name in order:
        glyph = glyf[name]
        glyph.recalcBounds(glyf)
        font["hmtx"][name] = (font["hmtx"][name][0], getattr(glyph, "xMin", 0))
    maxp = font["maxp"] = newTable("maxp")
    maxp.tableVersion = 0x00010000
    for field in ("maxZones", "maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
                  "maxStackElements", "maxSizeOfInstructions", "maxComponentElements"):
        setattr(maxp, field, 1 if field == "maxZones" else 0)
    post = font["post"]
    post.formatType = 2.0
    post.extraNames = []
    post.mapping = {}
    post.glyphOrder = order
    font.sfntVersion = "\000\001\000\000"
    font["head"].glyphDataFormat = 0


# ---------------------------------------------------------------- the Hindi private-use glyphs

def shape(text):
    result = subprocess.run(["hb-shape", "--output-format=json", DEVANAGARI, text],
                            check=True, capture_output=True, text=True).stdout
    pen = 0
    glyphs = []
    for g in json.loads(result):
        if not (g["g"] in ("space", "uni200D", "uni200C") and g["ax"] == 0):
            glyphs.append({"name": g["g"], "x": pen + g["dx"], "y": g["dy"], "pen": pen})
        pen += g["ax"]
    return glyphs, pen


def explode(font, glyphs):
    """Splits shaped composite glyphs into their components, so a kept base letter can be found inside."""
    out = []
    for g in glyphs:
        glyph = font["glyf"][g["name"]]
        if glyph.isComposite():
            for c in glyph.components:
                out.append({"name": c.glyphName, "x": g["x"] + c.x, "y": g["y"] + c.y, "pen": g["pen"]})
        else:
            out.append(g)
    return out


class HindiGlyphs:
    def __init__(self, font, rules):
        self.font = font
        self.cmap = font.getBestCmap()
        self.glyph_set = font.getGlyphSet()
        self.rules = rules
        self.parts = {}      # private-use code point -> list of glyph names it was built from
        self.logical = {}    # private-use code point -> the logical text it stands for
        self.report = []

    def advance(self, name):
        return self.font["hmtx"][name][0]

    def known(self, cp):
        return self.parts.get(cp) if is_pua(cp) else [self.cmap[cp]]

    def logical_text(self, cps):
        out = []
        for cp in cps:
            if is_pua(cp):
                if cp not in self.logical:
                    return None
                out += self.logical[cp]
            else:
                out.append(cp)
        return out

    def build(self):
        # Lone half forms and conjuncts first: their glyph does not depend on a neighbour, and later rules reuse
        # them. A mark shared by several rules is taken from the first rule that shapes it as a glyph of its own;
        # only when none does, from a ligature drawn over the letters the rule keeps.
        single = [r for r in self.rules if len(r[1]) == 1 and is_pua(r[1][0])]
        for strict, rules in ((True, single), (True, self.rules), (False, self.rules)):
            for rule in rules:
                self.define(*rule, strict=strict)

    def define(self, source, dest, strict):
        new = [cp for cp in dest if is_pua(cp) and cp not in self.parts]
        if not new:
            return
        text = self.logical_text(source)
        if text is None:
            if not strict:
                self.report.append(f"{fmt(source)}: source holds an undefined private-use glyph; skipped")
            return
        shaped_text, shaped_dest = text, list(dest)
        if text[-1] == 0x094D:
            # A consonant with virama only ever stands before another consonant: shape its half form.
            shaped_text = text + [ZWJ]
        if script_of(text[0]) == "deva" and self.is_mark(text[0]):
            # A sign needs a letter to sit on, or HarfBuzz draws a dotted circle; the letter is drawn as itself.
            shaped_text = [0x0915] + shaped_text
            shaped_dest = [0x0915] + shaped_dest
        glyphs, total = shape("".join(map(chr, shaped_text)))
        owned, clean = self.assign(glyphs, shaped_dest, new)
        if owned is None:
            if not strict:
                self.stack(dest, new, text)
            return
        if strict and not clean:
            return
        self.place(owned, shaped_dest, total, self.remainder(text, dest))

    def is_mark(self, cp):
        return self.font["hmtx"][self.cmap[cp]][0] == 0 or 0x093E <= cp <= 0x094C

    def remainder(self, text, dest):
        """The logical text that the new glyphs of a rule stand for: the source less the letters it keeps."""
        rest = list(text)
        for cp in dest:
            if not is_pua(cp) and cp in rest:
                rest.remove(cp)
        return rest

    def assign(self, glyphs, dest, new):
        """
        Marks which shaped glyphs each dest code point draws. Clean when every kept letter was found among them;
        (None, False) when a ligature cannot be split among several new code points.
        """
        fallback = None
        for attempt in (glyphs, explode(self.font, glyphs)):
            attempt = [dict(g) for g in attempt]
            owner = [None] * len(attempt)
            start = 0
            clean = True
            for index, cp in enumerate(dest):
                if cp in new:
                    continue
                names = self.known(cp)
                found = False
                for position in range(start, len(attempt)):
                    if owner[position] is None and attempt[position]["name"] == names[0]:
                        for offset in range(len(names)):
                            if position + offset < len(attempt):
                                owner[position + offset] = index
                        start = position + len(names)
                        found = True
                        break
                clean = clean and found
            free = [i for i, o in enumerate(owner) if o is None]
            if len(new) == 1:
                for i in free:
                    owner[i] = dest.index(new[0])
            elif len(free) >= len(new):
                for k, i in enumerate(free):
                    owner[i] = dest.index(new[min(k, len(new) - 1)])
            else:
                continue
            for g, o in zip(attempt, owner):
                g["owner"] = o
            if clean:
                return attempt, True
            fallback = fallback or attempt
        return fallback, False

    def place(self, glyphs, dest, total, text):
        pen = 0
        for index, cp in enumerate(dest):
            mine = [g for g in glyphs if g.get("owner") == index]
            if cp in self.parts or not is_pua(cp):
                pen += self.parts_advance(cp) if is_pua(cp) else self.advance(self.cmap[cp])
                continue
            later = [g for g in glyphs if g.get("owner") is not None and g["owner"] > index]
            target = min((g["pen"] for g in later), default=total)
            parts = [outline(self.glyph_set, g["name"], (1, 0, 0, 1, g["x"] - pen, g["y"])) for g in mine]
            self.save(cp, [g["name"] for g in mine], parts, target - pen, text)
            pen = target

    def stack(self, dest, new, text):
        # A doubled consonant that the font only has as one unsplittable ligature: the first code point draws
        # the upper consonant, the second a reduced copy of the lower one beneath it.
        upper, lower = text[0], text[2]
        upper_name, lower_name = self.cmap[upper], self.cmap[lower]
        if dest[0] in new:
            self.save(dest[0], [upper_name], [outline(self.glyph_set, upper_name)], self.advance(upper_name), text)
        if dest[1] in new:
            scale = 0.56
            width = self.advance(upper_name)
            dx = -width + (width - self.advance(lower_name) * scale) / 2
            transform = (scale, 0, 0, scale, dx, -250)
            self.save(dest[1], [lower_name], [outline(self.glyph_set, lower_name, transform)], 0, text)

    def parts_advance(self, cp):
        return self.font["hmtx"][f"pua{cp:04X}"][0]

    def save(self, cp, names, parts, advance, text):
        name = f"pua{cp:04X}"
        glyph = build_glyph(parts)
        add_glyph(self.font, name, glyph, advance)
        map_code_point(self.font, cp, name)
        self.parts[cp] = names or ["space"]
        self.logical[cp] = text
        self.report.append(f"U+{cp:04X} = {'+'.join(names) or '(empty)'} advance {int(round(advance))} from {fmt(text)}")


def fmt(cps):
    return " ".join(f"{cp:04X}" for cp in cps)


# ---------------------------------------------------------------- the five fonts

def latin_font(path_in, name, family, extra, common):
    font = TTFont(path_in)
    borrow(font, SYMBOLS, common, "sym")
    wanted = ASCII | LATIN1 | extra | common
    return write_subset(font, wanted, os.path.join(OUT, name), family)


def cjk_font(index, name, family, letters, common):
    font = TTCollection(SERIF_CJK).fonts[index]
    wanted = ASCII | letters | common
    have = font.getBestCmap()
    missing = sorted(cp for cp in wanted if cp not in have)
    options = subset.Options()
    options.layout_features = []
    options.drop_tables += ["GSUB", "GPOS", "GDEF", "BASE", "VORG", "vhea", "vmtx"]
    options.hinting = False
    options.desubroutinize = True
    options.notdef_outline = True
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 13, 14]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=[cp for cp in wanted if cp in have])
    subsetter.subset(font)
    cff_to_glyf(font)
    rename(font, family)
    path = os.path.join(OUT, name)
    font.recalcTimestamp = False
    font.save(path)
    print(f"{os.path.relpath(path, ROOT)}: {len(font.getGlyphOrder())} glyphs, {os.path.getsize(path)} bytes")
    return missing


def hindi_font(rules, letters, common):
    font = TTFont(DEVANAGARI)
    # The Devanagari design has no Latin letters; "[AD ▶]" and the like come from the matching sans.
    borrow(font, SANS, ASCII | common, "lat")
    borrow(font, SYMBOLS, common, "sym")
    hindi = HindiGlyphs(font, rules)
    hindi.build()
    with open(os.path.join(os.path.dirname(__file__), "hindi-glyphs.txt"), "w", encoding="utf-8") as listing:
        listing.write("\n".join(hindi.report) + "\n")
    # A private-use code point that a rule finds in its source only passes through it; no logical text makes it.
    produced = {cp for source, dest in rules for cp in dest if is_pua(cp) and cp not in source}
    wanted = ASCII | DEVANAGARI_BLOCK | letters | common | produced
    return write_subset(font, wanted, os.path.join(OUT, "hush-hindi.ttf"), "Hush Hindi")


def licence():
    with open("/usr/share/doc/fonts-noto-core/copyright", encoding="utf-8") as source:
        text = source.read()
    body = text.split("License: OFL-1.1\n PREAMBLE\n", 1)[1]
    lines = [" PREAMBLE"] + body.split("\n")
    ofl = []
    for line in lines:
        if line and not line.startswith(" "):
            break
        line = line[1:] if line.startswith(" ") else line
        ofl.append("" if line == "." else line)
    header = [
        "The fonts in this folder are subsets of the Noto fonts (Noto Serif, Noto Sans, Noto Sans Devanagari,",
        "Noto Sans Symbols 2, Noto Serif CJK), cut down and extended for this game by tools/fonts/build-fonts.sh.",
        "",
        "Copyright 2015-2017 Google Inc. and Google LLC (Noto Serif, Noto Sans, Noto Sans Devanagari,",
        "Noto Sans Symbols 2); Copyright 2017-2022 Adobe (Noto Serif CJK).",
        "The Noto Project Authors (https://github.com/notofonts).",
        "",
        "This Font Software is licensed under the SIL Open Font License, Version 1.1.",
        "This license is copied below, and is also available with a FAQ at: https://openfontlicense.org",
        "",
        "-----------------------------------------------------------",
        "SIL OPEN FONT LICENSE Version 1.1 - 26 February 2007",
        "-----------------------------------------------------------",
        "",
    ]
    with open(os.path.join(OUT, "OFL.txt"), "w", encoding="utf-8") as out:
        out.write("\n".join(header + ofl).rstrip() + "\n")


def main():
    os.makedirs(OUT, exist_ok=True)
    chars = read_texts()
    rules = read_rules()
    common = chars["common"] | {0x2026, 0x2014, 0x2013, 0x2019, 0x201C, 0x201D, 0x00AB, 0x00BB, 0x25B6}
    problems = {}
    problems["english"] = latin_font(SERIF, "hush-english.ttf", "Hush English", set(), common)
    problems["russian"] = latin_font(SERIF, "hush-russian.ttf", "Hush Russian", CYRILLIC | chars["cyrl"], common)
    problems["chinese"] = cjk_font(2, "hush-chinese.ttf", "Hush Chinese", chars["hani"], common)
    problems["korean"] = cjk_font(1, "hush-korean.ttf", "Hush Korean", chars["hang"], common)
    problems["hindi"] = hindi_font(rules, chars["deva"], common)
    licence()
    for font, missing in problems.items():
        if missing:
            print(f"{font}: no glyph in the sources for " + " ".join(f"U+{cp:04X}" for cp in missing))


if __name__ == "__main__":
    main()
