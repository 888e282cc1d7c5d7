"""Cuts the game's faces down to the characters that its texts use, into content/fonts.

Run through `./dev fonts` whenever texts change. The same texts and the same Noto packages give the same bytes.
The choice of face for a character follows Fonts.cs: the Latin face first, then the language's own face, then the
others in their fixed order, so that the face the game picks is always the one that holds the character.
"""

import json
import os
import pathlib
import sys
from concurrent.futures import ProcessPoolExecutor

from fontTools import subset
from fontTools.ttLib import TTFont

NOTO = pathlib.Path("/usr/share/fonts")
CJK = NOTO / "opentype/noto/NotoSansCJK-Bold.ttc"

# Name in content/fonts, source file, family within it, the language it is the own face of. Keep in step with Fonts.cs.
FACES = [
    ("NotoSans-Bold.ttf", NOTO / "truetype/noto/NotoSans-Bold.ttf", "Noto Sans", None),
    ("NotoSansCJKjp-Bold.otf", CJK, "Noto Sans CJK JP", "ja"),
    ("NotoSansCJKkr-Bold.otf", CJK, "Noto Sans CJK KR", "ko"),
    ("NotoSansCJKsc-Bold.otf", CJK, "Noto Sans CJK SC", "zh-Hans"),
    ("NotoSansCJKtc-Bold.otf", CJK, "Noto Sans CJK TC", "zh-Hant"),
    ("NotoSansArabic-Bold.ttf", NOTO / "truetype/noto/NotoSansArabic-Bold.ttf", "Noto Sans Arabic", "ar"),
]

# What the code draws besides the texts: numbers, times, amounts and their signs, and the ellipsis of a cut text.
# With them, the Latin letters and the quotes and dashes that a translator may reach for, as they cost little.
DRAWN_BY_CODE = {chr(code) for code in [*range(0x20, 0x7F), *range(0xA0, 0x100), *range(0x2010, 0x2028)]}

# The brackets, stops and full-width signs that a CJK translator may reach for, in each CJK language's own face.
CJK_PUNCTUATION = {chr(code) for code in [*range(0x3000, 0x3020), *range(0xFF01, 0xFF5F)]}

# Shaping needs these; alternates, vertical forms and the like only add glyphs.
FEATURES = subset.Options().layout_features + ["halt", "palt", "chws"]


def open_face(source, family):
    """The member of a collection whose family is the one asked for, or the single font of a file."""
    number = 0
    while True:
        font = TTFont(source, fontNumber=number, lazy=True, recalcTimestamp=False) if source.suffix == ".ttc" \
            else TTFont(source, lazy=True, recalcTimestamp=False)
        if font["name"].getDebugName(1) == family:
            return font
        if source.suffix != ".ttc":
            sys.exit(f"{source} holds {font['name'].getDebugName(1)}, not {family}")
        number += 1


def characters_by_language(texts):
    """Each language's characters; those of the folder 'all' are shown in every language."""
    found = {}
    for file in sorted(texts.rglob("*.json")):
        folder = file.relative_to(texts).parts[0]
        with open(file, encoding="utf-8") as stream:
            entries = json.load(stream)
        found.setdefault(folder, set()).update(character for text in entries.values() for character in text)
    shared = found.pop("all", set())
    return {language: characters | shared for language, characters in found.items()}


def cut(job):
    name, source, family, characters, target = job
    font = open_face(source, family)
    options = subset.Options()
    options.layout_features = FEATURES
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 13, 14]
    options.hinting = False
    options.notdef_outline = True
    options.drop_tables += ["BASE", "VORG", "vhea", "vmtx", "DSIG"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=sorted(map(ord, characters)))
    subsetter.subset(font)
    font.save(target / name, reorderTables=True)
    return name, len(characters), (target / name).stat().st_size, font["name"].getDebugName(0)


def licence(copyrights):
    """The OFL as Debian ships it beside the Noto faces, after the faces' own copyright lines."""
    source = open("/usr/share/doc/fonts-noto-core/copyright", encoding="utf-8").read().splitlines()
    lines = []
    for index, line in enumerate(source[:-1]):
        if line == "License: OFL-1.1" and source[index + 1].startswith(" "):
            for text in source[index + 1:]:
                if not text.startswith(" "):
                    break
                lines.append("" if text.strip() == "." else text[1:].rstrip())
            break
    if len(lines) < 50:
        sys.exit("The OFL's text was not found in fonts-noto-core's copyright file.")
    return "\n".join(["These faces are cut from Noto Sans, Noto Sans Arabic and Noto Sans CJK:", ""]
                     + sorted(set(copyrights)) + ["", "SIL Open Font License, Version 1.1", ""] + lines) + "\n"


def main(root):
    texts = root / "content/text"
    target = root / "content/fonts"
    languages = characters_by_language(texts)
    for language in ("ja", "ko", "zh-Hans", "zh-Hant"):
        languages[language] |= CJK_PUNCTUATION
    cmaps = {name: set(map(chr, open_face(source, family).getBestCmap())) for name, source, family, _ in FACES}

    # The face that the game takes for each character, in each language.
    wanted = {name: set() for name, *_ in FACES}
    wanted[FACES[0][0]] |= DRAWN_BY_CODE
    lacking = {}
    for language, characters in sorted(languages.items()):
        order = [FACES[0]] + [face for face in FACES[1:] if face[3] == language] + [face for face in FACES[1:] if face[3] != language]
        for character in sorted(characters):
            if character in "\n\r\t":
                continue
            # East Asian type sets the ellipsis and the long dashes in the middle of the line: see Fonts.cs.
            cjk = language in ("ja", "ko", "zh-Hans", "zh-Hant") and character in "\u2014\u2015\u2025\u2026"
            first = [face for face in order[1:] if face[3] == language] + [order[0]] if cjk else []
            face = next((face[0] for face in first + order if character in cmaps[face[0]]), None)
            if face is None:
                lacking.setdefault(language, set()).add(character)
            else:
                wanted[face].add(character)

    target.mkdir(exist_ok=True)
    jobs = [(name, source, family, wanted[name], target) for name, source, family, _ in FACES]
    with ProcessPoolExecutor(max_workers=min(len(jobs), os.cpu_count() or 1)) as pool:
        results = list(pool.map(cut, jobs))
    kept = {name for name, *_ in FACES} | {"OFL.txt"}
    for stale in target.iterdir():
        if stale.name not in kept:
            stale.unlink()
    (target / "OFL.txt").write_text(licence(result[3] for result in results), encoding="utf-8")

    total = 0
    for name, count, size, _ in results:
        total += size
        print(f"{name:26} {count:5} characters {size / 1024:8.1f} KiB")
    print(f"{'together':26} {'':16} {total / 1024:8.1f} KiB")
    for language, characters in sorted(lacking.items()):
        print(f"No face draws these characters of {language}: {' '.join(f'U+{ord(c):04X}' for c in sorted(characters))}",
              file=sys.stderr)
    return 1 if lacking else 0


if __name__ == "__main__":
    sys.exit(main(pathlib.Path(sys.argv[1]).resolve()))
