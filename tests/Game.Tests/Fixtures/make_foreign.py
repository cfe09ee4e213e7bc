#!/usr/bin/env python3
"""Writes the data files of foreign/Data with writers other than the game's own tool:
Lang.bytes from Python's plistlib (which puts a DOCTYPE in front) and GameConfig.bytes from
protoc's text-format encoder; both zlib-compressed. Run from this folder:

    python3 make_foreign.py        (needs protoc: apt-get install -y protobuf-compiler)
"""
import plistlib
import subprocess
import zlib

lang = {
    "ENGLISH": {
        "HELLO": "Hello",
        "TWO_LINES": "first<R>second",
        "ESCAPED": "Tom &amp; Jerry &lt;3",
        "SCORE": "Best: %score% (%score%)",
        "SPACES": "a  b",
    },
    "CHINESE": {
        "HELLO": "你好",
        "TWO_LINES": "第一行<r>第二行",
    },
}
with open("foreign/Data/Lang.bytes", "wb") as f:
    f.write(zlib.compress(plistlib.dumps(lang, sort_keys=False), 9))

with open("game_config.txtpb", "rb") as text:
    encoded = subprocess.run(
        ["protoc", "--encode=GameConfigAll", "game_config.proto"],
        stdin=text, check=True, capture_output=True).stdout
with open("foreign/Data/GameConfig.bytes", "wb") as f:
    f.write(zlib.compress(encoded, 9))
