#!/usr/bin/env python3
"""Lists the double-quoted texts of a document and which of them the source tree does not hold.

Usage: tools/quoted-texts.py DOC [SRC_DIR]   (SRC_DIR defaults to src/)

A text counts as found when it appears verbatim in some .cs file, either as written or with
C# escapes (\\n, \\", \\\\) applied. Texts that hold a {0}-style placeholder also count as found
when every literal piece between placeholders appears in one file.
"""
import os
import re
import sys


def quoted_texts(doc):
    texts = {}
    for lineno, line in enumerate(open(doc, encoding="utf-8"), 1):
        # Inline code spans may hold quotes of their own; drop them first.
        line = re.sub(r"`[^`]*`", "", line)
        for m in re.finditer(r'"([^"\n]+)"', line):
            texts.setdefault(m.group(1), lineno)
    return texts


def source_text(src):
    parts = []
    for root, _, files in os.walk(src):
        if os.sep + "bin" in root or os.sep + "obj" in root:
            continue
        for f in files:
            if f.endswith(".cs"):
                parts.append(open(os.path.join(root, f), encoding="utf-8").read())
    return parts


def escaped(text):
    return text.replace("\\", "\\\\").replace('"', '\\"').replace("\n", "\\n")


def found(text, files):
    forms = {text, escaped(text), text.replace("\\n", "\n")}
    if any(form in f for f in files for form in forms):
        return True
    pieces = [p for p in re.split(r"\{\d+\}", text) if p.strip()]
    if len(pieces) > 1 or (pieces and pieces[0] != text):
        return any(all(escaped(p) in f or p in f for p in pieces) for f in files)
    return False


def main():
    if len(sys.argv) < 2:
        print(__doc__.strip())
        return 2
    doc = sys.argv[1]
    src = sys.argv[2] if len(sys.argv) > 2 else "src"
    texts = quoted_texts(doc)
    files = source_text(src)
    missing = [(line, t) for t, line in texts.items() if not found(t, files)]
    print(f"{len(texts)} quoted texts, {len(texts) - len(missing)} found, {len(missing)} missing")
    for line, t in sorted(missing):
        print(f"{line}\t{t}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
