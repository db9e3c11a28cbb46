#!/usr/bin/env bash
# Rebuilds assets/fonts/NotoSansCJKsc-Subset.ttf: the Simplified Chinese face of Debian's Noto Sans
# CJK, cut down to the characters the game shows, so that Raylib loads it quickly.
# Run it again after adding texts:  tools/make-font.sh
# Needs Debian's fonts-noto-cjk and fonttools (apt-get install fonts-noto-cjk fonttools).
#
# The characters the game shows (tests/App.Tests checks the font against the same rule):
#   - printable ASCII, U+0020 to U+007E;
#   - every character of tools/font-extra-chars.txt, except lines that start with '#';
#   - every character of assets/**/*.json and assets/**/*.txt, except those under assets/fonts/;
#   - every character inside the string and character literals of src/**/*.cs (comments left
#     out), except files under bin/ and obj/ folders;
#   leaving out control and format characters (Unicode categories Cc and Cf).
# Write texts as characters, not as \u escapes, so the scan sees them.
#
# Raylib cannot read the .ttc collection and draws TrueType outlines most reliably, so the face
# is taken out of the collection, subset, and its outlines converted to quadratic curves.
# The face has no coin sign (U+20B5): when it lacks one, the script draws it from the face's own
# "C" with a vertical bar, so the file stays a pure derivative of the one OFL font.
set -euo pipefail
cd "$(dirname "$0")/.."

collection=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
licence=/usr/share/doc/fonts-noto-cjk/copyright
out=assets/fonts/NotoSansCJKsc-Subset.ttf

for need in "$collection" "$licence" /usr/bin/pyftsubset; do
  [ -e "$need" ] || { echo "missing $need: apt-get install fonts-noto-cjk fonttools" >&2; exit 1; }
done

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

/usr/bin/python3 - "$work" <<'PY'
import pathlib, sys, unicodedata

work = pathlib.Path(sys.argv[1])
chars = {chr(c) for c in range(0x20, 0x7F)}

def take(text):
    chars.update(ch for ch in text if unicodedata.category(ch) not in ("Cc", "Cf"))

for line in pathlib.Path("tools/font-extra-chars.txt").read_text(encoding="utf-8").splitlines():
    if not line.startswith("#"):
        take(line)

def files(root, suffixes, skip):
    for path in sorted(pathlib.Path(root).rglob("*")):
        if path.is_file() and path.suffix in suffixes and not skip(path):
            yield path

if pathlib.Path("assets").is_dir():
    for path in files("assets", {".json", ".txt"}, lambda p: p.parts[1] == "fonts"):
        take(path.read_text(encoding="utf-8"))
def literals(source):
    """The contents of C# string and character literals, comments left out (as the font test reads them)."""
    out, i, n = [], 0, len(source)
    at = lambda k: source[k] if k < n else "\0"
    while i < n:
        c = source[i]
        if c == "/" and at(i + 1) == "/":
            end = source.find("\n", i); i = n if end < 0 else end + 1
        elif c == "/" and at(i + 1) == "*":
            end = source.find("*/", i + 2); i = n if end < 0 else end + 2
        elif c in "\"'":
            quotes = 1
            while c == '"' and at(i + quotes) == '"':
                quotes += 1
            if quotes >= 3:
                end = source.find('"' * quotes, i + quotes)
                end = n if end < 0 else end
                out.append(source[i + quotes:end]); i = min(n, end + quotes); continue
            if quotes == 2:
                i += 2; continue
            verbatim = c == '"' and i > 0 and (source[i - 1] == "@" or (source[i - 1] == "$" and i > 1 and source[i - 2] == "@"))
            j = i + 1
            while j < n:
                d = source[j]
                if not verbatim and d == "\\":
                    out.append(at(j + 1)); j += 2; continue
                if d == c:
                    if verbatim and at(j + 1) == c:
                        out.append(d); j += 2; continue
                    j += 1; break
                if d == "\n" and not verbatim:
                    j += 1; break
                out.append(d); j += 1
            i = j
        else:
            i += 1
    return "".join(out)

for path in files("src", {".cs"}, lambda p: "bin" in p.parts or "obj" in p.parts):
    take(literals(path.read_text(encoding="utf-8")))

(work / "chars.txt").write_text("".join(sorted(chars)), encoding="utf-8")
print(f"{len(chars)} characters")
PY

# The collection's faces: keep the Simplified Chinese one, found by name rather than position.
/usr/bin/python3 - "$collection" "$work/face.otf" <<'PY'
import sys
from fontTools.ttLib import TTCollection

for face in TTCollection(sys.argv[1]).fonts:
    if face["name"].getDebugName(1) == "Noto Sans CJK SC":
        face.save(sys.argv[2])
        break
else:
    sys.exit("the collection has no Noto Sans CJK SC face")
PY

# Raylib lays text out itself, horizontally: layout tables, vertical metrics and hints are dead weight.
/usr/bin/pyftsubset "$work/face.otf" --text-file="$work/chars.txt" --output-file="$work/subset.otf" \
  --layout-features='' --drop-tables+=GSUB,GPOS,GDEF,BASE,vhea,vmtx --no-hinting --notdef-outline --name-IDs='*' --name-languages='*'

/usr/bin/python3 - "$work/subset.otf" "$work/chars.txt" "$out" <<'PY'
import sys
from fontTools.ttLib import TTFont, newTable
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen

source, chars_path, out = sys.argv[1:]
font = TTFont(source, recalcTimestamp=False)
order = font.getGlyphOrder()
glyphs = font.getGlyphSet()

# Cubic to quadratic within one font unit; TrueType winds outer contours the other way round.
glyf = newTable("glyf")
glyf.glyphOrder = order
glyf.glyphs = {}
for name in order:
    pen = TTGlyphPen(None)
    glyphs[name].draw(Cu2QuPen(pen, 1.0, reverse_direction=True))
    glyf.glyphs[name] = pen.glyph()

cmap = font.getBestCmap()
wanted = open(chars_path, encoding="utf-8").read()
coin = 0x20B5
if chr(coin) in wanted and coin not in cmap:
    # The coin sign: the face's "C" crossed by a vertical bar about as thick as the C's stroke.
    base = cmap[ord("C")]
    advance, lsb = font["hmtx"][base]
    c = glyf.glyphs[base]
    c.recalcBounds(glyf)
    stem = round((c.xMax - c.xMin) * 0.13)
    mid = (c.xMin + c.xMax) // 2
    pen = TTGlyphPen(None)
    c.draw(pen, glyf)
    top, bottom = c.yMax + round(c.yMax * 0.12), c.yMin - round(c.yMax * 0.12)
    left, right = mid - stem // 2, mid + stem - stem // 2
    pen.moveTo((left, bottom)); pen.lineTo((left, top)); pen.lineTo((right, top)); pen.lineTo((right, bottom))
    pen.closePath()
    name = "uni20B5"
    order.append(name)
    glyf.glyphs[name] = pen.glyph()
    font["hmtx"][name] = (advance, lsb)
    for table in font["cmap"].tables:
        if table.isUnicode():
            table.cmap[coin] = name
    font.setGlyphOrder(order)
    glyf.glyphOrder = order

missing = sorted(ch for ch in wanted if ord(ch) not in cmap and ord(ch) != coin)
if missing:
    # The font test fails on these too: draw them here as the coin sign is, or change the text.
    print("the face lacks:", " ".join(f"U+{ord(ch):04X}" for ch in missing), file=sys.stderr)

for tag in ("CFF ", "VORG"):
    if tag in font:
        del font[tag]
font["glyf"] = glyf
font["loca"] = newTable("loca")
font["head"].glyphDataFormat = 0
font["maxp"].tableVersion = 0x00010000
for field in ("maxZones", "maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
              "maxStackElements", "maxSizeOfInstructions", "maxComponentElements"):
    setattr(font["maxp"], field, 0)
font["maxp"].maxZones = 1
font["post"].formatType = 3.0
font.sfntVersion = "\x00\x01\x00\x00"
# Same texts, same bytes: the file only changes in git when the characters do.
font["head"].modified = font["head"].created
font.save(out)
PY

cp "$licence" assets/fonts/NotoSansCJK-LICENSE.txt
echo "wrote $out ($(stat -c %s "$out") bytes)"
